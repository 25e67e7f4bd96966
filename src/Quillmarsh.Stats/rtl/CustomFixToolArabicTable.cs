namespace Talvonar.Stats;

/// <summary>The 41 letters the statistics fixer shapes, each to its isolated presentation form.</summary>
internal sealed class CustomFixToolArabicTable
{
    private static CustomFixToolArabicTable? _arabicMapper;

    private readonly ArabicMapping[] _mapList;

    private CustomFixToolArabicTable()
    {
        // Hamza to ghain and feh to yeh follow the presentation block in order; alef maksura and the five extra letters do not.
        int[] isolated =
        [
            0xFE80, 0xFE81, 0xFE83, 0xFE85, 0xFE87, 0xFE89, 0xFE8D, 0xFE8F, 0xFE93, 0xFE95, 0xFE99, 0xFE9D, 0xFEA1, 0xFEA5,
            0xFEA9, 0xFEAB, 0xFEAD, 0xFEAF, 0xFEB1, 0xFEB5, 0xFEB9, 0xFEBD, 0xFEC1, 0xFEC5, 0xFEC9, 0xFECD,
        ];
        var list = new List<ArabicMapping>();
        for (int i = 0; i < isolated.Length; i++)
        {
            list.Add(new ArabicMapping(0x0621 + i, isolated[i]));
        }

        int[] second = [0xFED1, 0xFED5, 0xFED9, 0xFEDD, 0xFEE1, 0xFEE5, 0xFEE9, 0xFEED, 0xFBFC, 0xFEF1];
        for (int i = 0; i < second.Length; i++)
        {
            list.Add(new ArabicMapping(0x0641 + i, second[i]));
        }

        list.AddRange([new(0x067E, 0xFB56), new(0x0686, 0xFB7A), new(0x0698, 0xFB8A), new(0x06A9, 0xFB8E), new(0x06AF, 0xFB92)]);
        _mapList = [.. list];
    }

    public static CustomFixToolArabicTable ArabicMapper => _arabicMapper ??= new CustomFixToolArabicTable();

    public int Count => _mapList.Length;

    public int Convert(int toBeConverted)
    {
        foreach (ArabicMapping mapping in _mapList)
        {
            if (mapping.From == toBeConverted)
            {
                return mapping.To;
            }
        }

        return toBeConverted;
    }
}
