using System.Text;
using Talvonar.Analytics;
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>
/// Support chat with the custom fields the help desk shows beside a ticket: the user's split-test
/// groups and the user id. The fields may be set from the thread on which the split tests report
/// themselves ready, so they are kept under a lock.
/// </summary>
public class TalvZendesk : TlInitializeBase, ITalvZendesk
{
    /// <summary>The help desk's field of the user's split-test groups.</summary>
    public const long AbGroupsFieldId = 360009076018;

    private readonly List<KeyValuePair<string, string?>> _customFields = new();
    private ITalvZendeskImplementation? _implementation;
    private ITalvAbController? _abController;

    public TalvZendesk() => WrapperContext.Bind(GetType(), this);

    public int MessagesCount { get; private set; }

    public event UnreadMessagesDelegate? UpdateMessagesCount;

    /// <summary>Adds the field, or replaces its value.</summary>
    public void SetCustomParameter(string key, string? value)
    {
        lock (_customFields)
        {
            int at = _customFields.FindIndex(f => f.Key == key);
            if (at < 0)
            {
                _customFields.Add(new(key, value));
            }
            else
            {
                _customFields[at] = new(key, value);
            }
        }
    }

    public void ShowUserTickets() => Implementation.ShowUserTickets(CustomFieldsJson());

    public void ShowHelpCenter() => Implementation.ShowHelpCenter(CustomFieldsJson());

    public void RequestUnreadMessagesCount() => Implementation.RequestUnreadMessagesCount();

    protected override void OnInitialize()
    {
        WrapperContext.AddCallback<ITalvAbController>(OnAbControllerReady);
        var implementation = new TalvZendeskAndroid();
        implementation.Initialize(OnCountUpdated);
        _implementation = implementation;
        SetInitialized();
        RequestUnreadMessagesCount();
    }

    private ITalvZendeskImplementation Implementation =>
        IsInitialized ? _implementation! : throw new TlNotInitializedException(GetType().Name);

    /// <summary>Null without fields; otherwise {"key":"value",...} with each value's special characters removed.</summary>
    private string? CustomFieldsJson()
    {
        lock (_customFields)
        {
            if (_customFields.Count == 0)
            {
                return null;
            }

            var json = new StringBuilder("{");
            for (int i = 0; i < _customFields.Count; i++)
            {
                if (i > 0)
                {
                    json.Append(',');
                }

                json.Append('"').Append(_customFields[i].Key).Append("\":\"")
                    .Append(TalvonarAnalytics.RemoveInvalidJsonFieldSymbols(_customFields[i].Value)).Append('"');
            }

            return json.Append('}').ToString();
        }
    }

    private void OnAbControllerReady(ITalvAbController abController)
    {
        _abController = abController;
        _abController.ActualGroupsUpdated += OnGroupsUpdated;
        OnGroupsUpdated(_abController.ActualGroups);
    }

    private void OnGroupsUpdated(string[] groups) =>
        SetCustomParameter(AbGroupsFieldId.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Join(",", groups ?? []));

    // -1 is the plugin's "unknown": the last known count stays.
    private void OnCountUpdated(int count)
    {
        if (count != -1)
        {
            MessagesCount = count;
        }

        UpdateMessagesCount?.Invoke(MessagesCount);
    }
}
