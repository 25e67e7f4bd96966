using System.Formats.Nrbf;
using Talvonar.DataManagement;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Serialization;

public class ObjectGraphTests
{
    private readonly BinarySerializer _serializer = new();

    [Fact]
    public void Scratch()
    {
        var package = new GraphPackage
        {
            Flag = true, Small = 7, Short = -3, Long = long.MinValue, ULong = ulong.MaxValue, Double = 1.5, Letter = 'ж',
            Name = "pack", Bytes = [1, 2, 3], Floats = [0.5f], Texts = ["a", null!, "b"], Numbers = [1, 2], Words = ["x"],
            Entries = [new GraphEntry { Key = "e", Version = 2, Kind = GraphKind.Daily }, null!],
            Counts = new() { ["a"] = 1, ["b"] = 2 }, ById = new() { [5] = new GraphEntry { Key = "five" } },
            ByKind = new() { [GraphKind.Daily] = "d" }, Main = new GraphEntry { Key = "m", Next = new GraphEntry { Key = "n" } }, Kind = GraphKind.Daily,
        };
        byte[] bytes = _serializer.Serialize(package)!;
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal("Talvonar.Sync.SyncPackage", root.TypeName.FullName);
        GraphPackage back = _serializer.Deserialize<GraphPackage>(bytes, null!);
        Assert.NotNull(back);
        Assert.Equal(package.Texts, back.Texts);
        Assert.Equal("n", back.Main!.Next!.Key);
        Assert.Equal(2, back.Counts!["b"]);
        Assert.Equal("d", back.ByKind![GraphKind.Daily]);
    }
}
