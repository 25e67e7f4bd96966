using System.Globalization;
using System.Security.Cryptography;

namespace Quillmarsh.Platform;

/// <summary>
/// The awards server under "awards/": the catalogue ("api/v1/awards") in the language of
/// "accept-language" from the content folder's award catalogues, tagged with "x-talv-etag" and answered
/// 304 when "If-None-Match" names the tag, and "api/v1/migrate", which knows the legacy month cup ids
/// (month and year as four digits) and answers the cup's award id, year * 100 + month. The catalogue
/// names this host's bundle service as its one picture host, so the tag covers the host too.
/// </summary>
internal sealed class AwardsService(string contentFolder, string baseAddress)
{
    public const string Prefix = "awards/api/v1/";
    public const string DefaultLanguage = "en";

    public StandInAnswer? Answer(StandInRequest request)
    {
        if (!request.Path.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        if (request.Method != "POST")
        {
            return StandInAnswer.WithStatus(404);
        }

        return request.Path[Prefix.Length..] switch
        {
            "awards" => Catalog(request),
            "migrate" => Migrate(request.Body),
            _ => StandInAnswer.WithStatus(404),
        };
    }

    public const string PicturesFolder = "awards/";

    /// <summary>
    /// The shipped catalogue with its empty host list replaced by the one host; a catalogue that already
    /// names hosts is answered as it is.
    /// </summary>
    public static byte[] WithPictureHost(byte[] catalog, string host) => AwardPayloads.WithFirstHost(catalog, host) ?? catalog;

    public static string Etag(byte[] catalog) => "\"" + Convert.ToHexString(SHA256.HashData(catalog).AsSpan(0, 8)) + "\"";

    private StandInAnswer Catalog(StandInRequest request)
    {
        string language = request.Headers.TryGetValue("accept-language", out string? asked) && IsLanguageCode(asked) ? asked : DefaultLanguage;
        string path = CatalogPath(language);
        if (!File.Exists(path))
        {
            path = CatalogPath(DefaultLanguage);
        }

        if (!File.Exists(path))
        {
            return StandInAnswer.WithStatus(404);
        }

        byte[] catalog = WithPictureHost(File.ReadAllBytes(path), baseAddress + BundleService.Prefix + PicturesFolder);
        string etag = Etag(catalog);
        if (request.Headers.TryGetValue("If-None-Match", out string? known) && known == etag)
        {
            return StandInAnswer.WithStatus(304);
        }

        return new StandInAnswer { Body = catalog, Headers = { ["x-talv-etag"] = etag } };
    }

    private string CatalogPath(string language) => Path.Combine(contentFolder, "Awards", "catalog." + language + ".bin");

    // The language names a file: only short letter codes are looked up.
    private static bool IsLanguageCode(string code) => code.Length is >= 2 and <= 8 && code.All(char.IsAsciiLetterLower);

    private static StandInAnswer Migrate(byte[] body)
    {
        if (AwardPayloads.ReadMigrateRequest(body) is not { } ids)
        {
            return StandInAnswer.WithStatus(400);
        }

        var known = new List<(uint, string)>();
        foreach (string id in ids)
        {
            if (id.Length == 4 && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int digits)
                && digits / 100 is >= 1 and <= 12)
            {
                known.Add(((uint)((2000 + (digits % 100)) * 100 + (digits / 100)), id));
            }
        }

        return StandInAnswer.Ok(AwardPayloads.MigrateAnswer(known));
    }
}
