/*
 * Checks the CRC-32 code against known values and then against itself: the byte-array result
 * serves as the reference for the file and stream forms. Each test writes its files into a temp
 * folder of its own, which is deleted on dispose. The nested stream cuts reads short, so a reader
 * that expects full buffers would fail.
 */
using Crc32;
using Xunit;

namespace Quillmarsh.Tests.Foundation.Checksum;

public sealed class CrcCalculatorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("qm-crc-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("", 0u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void Arrays_and_files_give_the_standard_crc(string text, uint crc)
    {
        byte[] bytes = System.Text.Encoding.ASCII.GetBytes(text);
        string path = Path.Combine(_folder, "f");
        File.WriteAllBytes(path, bytes);

        Assert.Equal(crc, CrcCalculator.GetCrc(bytes));
        Assert.Equal(crc, CrcCalculator.GetCrc(path));
    }

    [Fact]
    public void A_file_one_byte_over_a_piece_gives_the_crc_of_its_bytes()
    {
        // 0x80001 is 524,289 bytes, one more than 512 KiB, so the last byte falls outside a piece
        // of 512 KiB. The fixed seed repeats the same bytes on every run.
        byte[] bytes = new byte[0x80001];
        new Random(5).NextBytes(bytes);
        string path = Path.Combine(_folder, "big");
        File.WriteAllBytes(path, bytes);
        Assert.Equal(CrcCalculator.GetCrc(bytes), CrcCalculator.GetCrc(path));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(4096)]
    public async Task Short_reads_still_cover_the_whole_stream(int readSize)
    {
        // With reads of 7, 20,000 bytes take 2,857 full reads and one of a single byte.
        byte[] bytes = new byte[20_000];
        new Random(9).NextBytes(bytes);
        Assert.Equal(CrcCalculator.GetCrc(bytes), await CrcCalculator.GetCrcAsync(new ShortReadStream(bytes, readSize), CancellationToken.None));
    }

    [Fact]
    public void A_missing_file_fails_the_check() =>
        Assert.ThrowsAny<IOException>(() => CrcCalculator.GetCrc(Path.Combine(_folder, "none")));

    /// <summary>A stream that never gives more than a few bytes per read, as pipes and some file systems do.</summary>
    private sealed class ShortReadStream(byte[] bytes, int most) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, most));

        /// <summary>
        /// The smaller of the two lengths keeps the slice in range when the caller's buffer is
        /// shorter than the limit.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            base.ReadAsync(buffer[..Math.Min(buffer.Length, most)], cancellationToken);
    }
}
