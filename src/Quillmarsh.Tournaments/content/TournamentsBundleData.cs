using Hostbridge;
using Hostbridge.Imaging;
using Hostbridge.UI;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Talvonar.Localization;
using Talvonar.RateUs;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>
/// A tournament's content package, the record "TournamentsBundleData" of its bundle:
/// <code>{ "UiScreenSettings": { "Phone": { "Views": [ { "Object": "template name", "TypeStr": "type name", "Orientation": 3 } ],
///     "ViewControllers": [ ... ], "Objects": [ ... ] }, "Tablet": { ... } },
///   "TutorialPages": [ { "Id": 1, "Picture": "assets/tutorial_1.png" } ],
///   "AwardPage": { "Picture": "assets/award_page.png" },
///   "Localization": { "UseHindu": false, "UseHijriCalendar": false, "Files": [ { "LanguageCode": "en", "IsDefault": true, "IsArabic": false,
///     "Table": { "LocalizationList": [ { "Key": "...", "Value": "..." } ] } } ] } }</code>
/// Window entries name registered view templates; pages are pictures of the bundle shown full size.
/// </summary>
public sealed class TournamentsBundleData
{
    public const string ClassName = "TournamentsBundleData";

    public UiSceneSettingsBase? UiScreenSettings;
    public SlidedPages? TutorialPages;
    public ViewTemplate? AwardPageTemplate;
    public LocalizationTextFiles? Localization;

    public bool IsValid => UiScreenSettings is not null && TutorialPages is { Pages.Count: > 0 } && AwardPageTemplate is not null
        && Localization is { FilesList.Count: > 0 };

    public static void Register() => BundleRecordTypes.Register(ClassName, Read);

    /// <summary>A copy that shares the templates and files but not the lists.</summary>
    public TournamentsBundleData Copy() => new()
    {
        UiScreenSettings = UiScreenSettings,
        TutorialPages = TutorialPages is null ? null : new SlidedPages { Pages = [.. TutorialPages.Pages] },
        AwardPageTemplate = AwardPageTemplate,
        Localization = Localization,
    };

    /// <summary>The package, or none when its text is no record; missing parts stay none, so the package is invalid.</summary>
    public static TournamentsBundleData? Read(BundleRecord record)
    {
        JObject json;
        try
        {
            json = JObject.Parse(record.Json);
        }
        catch (JsonReaderException)
        {
            return null;
        }

        var data = new TournamentsBundleData
        {
            UiScreenSettings = json["UiScreenSettings"] is JObject settings ? Settings(settings) : null,
            AwardPageTemplate = json["AwardPage"]?["Picture"] is JValue { Type: JTokenType.String } award
                ? PictureTemplate("TournamentsAwardPage", record, (string)award!) : null,
            Localization = json["Localization"] is JObject texts ? Texts(texts) : null,
        };
        if (json["TutorialPages"] is JArray pages)
        {
            data.TutorialPages = new SlidedPages();
            foreach (JObject page in pages.OfType<JObject>())
            {
                if (page["Picture"] is JValue { Type: JTokenType.String } picture && PictureTemplate("TournamentsTutorialPage", record, (string)picture!) is { } template)
                {
                    data.TutorialPages.Pages.Add(new TutorialPage { Id = page.Value<int?>("Id") ?? 0, Page = template });
                }
            }
        }

        return data;
    }

    private static UiSceneSettingsLazy Settings(JObject json) =>
        new(json["Phone"]?.ToObject<DevicePrefabsLazy>() ?? new DevicePrefabsLazy(), json["Tablet"]?.ToObject<DevicePrefabsLazy>() ?? new DevicePrefabsLazy());

    private static LocalizationTextFiles? Texts(JObject json)
    {
        RateUsLocalizationConfig? read = RateUsLocalizationConfig.Read(json.ToString(Formatting.None));
        return read is null ? null : new LocalizationTextFiles { UseHindu = read._useHindu, UseHijriCalendar = read._useHijriCalendar, FilesList = read.FilesList };
    }

    // The picture is read when the package loads, so a page whose picture is missing or damaged leaves it out.
    private static ViewTemplate? PictureTemplate(string name, BundleRecord record, string path)
    {
        if (record.ReadFile(path) is not { } bytes)
        {
            return null;
        }

        var texture = new Texture2D(1, 1) { name = name };
        if (!texture.LoadImage(bytes))
        {
            return null;
        }

        return new ViewTemplate(name, () =>
        {
            var page = new SceneObject(name, typeof(RectTransform), typeof(RawImage));
            var image = page.Get<RawImage>()!;
            image.texture = texture;
            image.SetNativeSize();
            return page;
        });
    }
}
