/*
 * Checks the reason code and the text form of the fallback records. The Records table pairs a
 * record with both expected values, and one theory compares them. The text is JSON-like and
 * assembled by plain substitution: the quotes around "full" in the exception message appear
 * without backslashes.
 */
using Talvonar.Core;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class FallbackDataTests
{
    /// <summary>
    /// The empty server record shows the defaults: empty strings and code 0. Time1s is set in the
    /// last row but does not appear in its text.
    /// </summary>
    public static TheoryData<IFallbackData, FallbackReason, string> Records => new()
    {
        { new StorageFallbackData { AvailableSpace = 10, RequiredStorageSpace = 2048 }, FallbackReason.Storage, "{\"Code\": 10001,\"Available\":10,\"Required\":2048}" },
        { new NetworkFallbackData(), FallbackReason.Network, "{\"Code\": 10002}" },
        { new ExceptionFallbackData(new IOException("disk \"full\"")), FallbackReason.Exception, "{\"Code\": 10003,\"Message\":\"disk \"full\"\"}" },
        { new MessageFallbackData(""), FallbackReason.Message, "{\"Code\": 10004,\"Message\":\"\"}" },
        { new ServerFallbackData(), FallbackReason.Server, "{\"Code\": 10005,\"Message\":\"\",\"ServerCode\":0,\"Url\":\"\"}" },
        { new ServerFallbackData { Url = "https://h/api", ServerCode = 503, Message = "busy", Time1s = 7 }, FallbackReason.Server, "{\"Code\": 10005,\"Message\":\"busy\",\"ServerCode\":503,\"Url\":\"https://h/api\"}" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_carry_their_code_and_substitute_fields_unescaped(IFallbackData record, FallbackReason code, string text)
    {
        Assert.Equal(code, record.Code);
        Assert.Equal(text, record.ToString());
    }
}
