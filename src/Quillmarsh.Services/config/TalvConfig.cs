using Hostbridge;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Talvonar.Analytics;
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>
/// The remote configuration the configuration plugin delivers as one JSON object. It is released (ready,
/// <see cref="ConfigUpdated"/>) once a configuration has come and three seconds of real time have passed,
/// or at once when the configuration was made for this app version; every later configuration raises
/// <see cref="ConfigUpdated"/> again. Once released, a configuration that was empty or did not parse
/// reads as an empty object, so start-up goes on with every default.
/// </summary>
public sealed class TalvConfig : TlInitializeBase, IConfigController
{
    public const float WaitSeconds = 3f;

    private const string LogTag = "[config]";
    private const string EarlyReadMessage = "Wait for ConfigUpdated event";
    private const string AppVersionKey = "config_app_version";

    private readonly object _lock = new();
    private readonly DataUpdater _dataUpdater;
    private readonly ConfigTimeoutHandler _timeout = new();
    private volatile JObject? _config;
    private bool _isLoaded;
    private bool _isReleased;

    public TalvConfig()
    {
        _dataUpdater = ConfigDataUpdaterFactory.GetImplementation();
        WrapperContext.BindWithImplementation<TalvConfig>(this);
        WrapperContext.BindWithImplementation<ConfigTimeoutHandler>(_timeout);
        _timeout.TimeoutReached += OnTimeout;
        _timeout.Start(WaitSeconds);
    }

    public event Action? ConfigUpdated;

    public bool IsConfigLoaded()
    {
        lock (_lock)
        {
            return _isLoaded && _timeout.IsFinished;
        }
    }

    public T? GetConfigValue<T>(string key, T? defaultValue) => TryGetValue(key, out T? value) ? value : defaultValue;

    public bool TryGetValue<T>(string key, out T? value)
    {
        if (!IsInitialized)
        {
            throw new TalvInitializationException(EarlyReadMessage);
        }

        value = default;
        if (_config is not { } config || !config.TryGetValue(key, StringComparison.Ordinal, out JToken? token))
        {
            return false;
        }

        try
        {
            value = token.ToObject<T>();
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            TalvonarAnalytics.WrappersException(LogTag, HandledExceptionReason.parse_error, key, e.Message);
            value = default;
            return false;
        }
    }

    protected override void OnInitialize() => _dataUpdater.Initialize(OnDataUpdated);

    private void OnDataUpdated(string? json)
    {
        JObject? config = null;
        if (string.IsNullOrEmpty(json))
        {
            TalvonarAnalytics.WrappersException(LogTag, HandledExceptionReason.no_data, null, "empty config json from module");
        }
        else
        {
            try
            {
                config = JObject.Parse(json);
            }
            catch (JsonException e)
            {
                TalvonarAnalytics.WrappersException(LogTag, HandledExceptionReason.parse_error, "_configJson", e.Message);
            }
        }

        lock (_lock)
        {
            _config = config;
            _isLoaded = true;
        }

        if (config?.Value<JToken>(AppVersionKey) is JValue { Type: JTokenType.String } version
            && (string?)version == Application.version)
        {
            _timeout.Stop();
        }

        Release();
    }

    private void OnTimeout()
    {
        _timeout.TimeoutReached -= OnTimeout;
        Release();
    }

    // The message and the end of the wait may race on two threads; only one marks the module ready.
    private void Release()
    {
        bool first;
        lock (_lock)
        {
            if (!_isLoaded || !_timeout.IsFinished)
            {
                return;
            }

            first = !_isReleased;
            _isReleased = true;
        }

        if (first)
        {
            SetInitialized();
        }

        ConfigUpdated?.Invoke();
    }
}
