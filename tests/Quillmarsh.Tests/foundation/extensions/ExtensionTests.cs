/*
 * Pins down the exact results of the small extension methods: colour and size tags, date numbers,
 * sequence and list helpers, bit counting, transform edits, JSON copies, box geometry and sprite
 * destruction. The tests are independent and mostly call one method with literal input and compare
 * the literal result. Those that read engine logs or touch scene objects first create a
 * HeadlessGame. The nested Bits, Mode and Record types are sample data, and UnitBox builds the
 * boxes for the geometry tests.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Extensions;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ExtensionTests
{
    /// <summary>
    /// Components are multiplied by 255 and rounded, then written with at least two hex digits. In
    /// the second row 0.5, 1.5 and 2.5 become 0, 2 and 2. A red of 2 gives 510, which is 1FE and
    /// takes three digits, and -1 fills eight digits as FFFFFFFF.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f, 1f, "#80FF00", "#80FF00FF")] // 127.5 goes to the even neighbour 128
    [InlineData(0.5f / 255f, 1.5f / 255f, 2.5f / 255f, 0f, "#000202", "#00020200")]
    [InlineData(2f, 0f, 0f, 1f, "#1FE0000", "#1FE0000FF")] // no clamping
    [InlineData(-0.5f / 255f, -1f / 255f, 0f, 1f, "#00FFFFFFFF00", "#00FFFFFFFF00FF")] // negatives as two's complement
    public void Hex_colours_round_half_to_even_without_clamping(float r, float g, float b, float a, string rgb, string rgba)
    {
        var color = new Color(r, g, b, a);

        Assert.Equal(rgb, color.ToStringHexRGB());
        Assert.Equal(rgba, color.ToStringHexRGBA());
    }

    [Fact]
    public void Colour_tags_clamp_and_round_each_component_and_sizes_follow_the_culture()
    {
        // Unlike the plain hex methods, the tag clamps first: 1.2 becomes FF and -1 becomes 00,
        // while 0.5 still rounds to 80.
        Assert.Equal("<color=#FF8000FF>hi</color>", "hi".ToStringColorize(new Color(1.2f, 0.5f, -1f, 1f)));
        Assert.Equal("<color=#0A0B0C0D>7</color>", 7.ToStringColorize(new ByteColor(10, 11, 12, 13)));
        // The size tag formats its number with the current culture, so a German decimal comma is
        // expected. The previous culture goes back in the finally block, or a failed assertion
        // would leave later tests on this thread formatting in German.
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("<size=1,5>x</size>", "x".ToStringSized(1.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The number is the decimal digits of year, month, day, hour, minute and second in that order,
    /// two digits for each part after the year. It carries no time zone, so the date read back has
    /// an unspecified kind.
    /// </summary>
    [Fact]
    public void Dates_round_trip_through_their_seconds_number()
    {
        var date = new DateTime(2024, 3, 5, 14, 7, 9);

        Assert.Equal(20240305140709L, date.ToSecondsPrecision());
        Assert.Equal(date, 20240305140709L.FromSecondsPrecision(DateTime.MinValue));
        Assert.Equal(DateTimeKind.Unspecified, 20240305140709L.FromSecondsPrecision(DateTime.MinValue).Kind);
    }

    [Theory]
    [InlineData(20241305140709L)] // month 13
    [InlineData(20240230000000L)] // 30 February
    [InlineData(99999999999999999L)] // a year past the calendar
    public void A_seconds_number_that_is_no_date_gives_the_default_and_a_log_line(long number)
    {
        using var game = new HeadlessGame();
        var fallback = new DateTime(2000, 1, 1);

        Assert.Equal(fallback, number.FromSecondsPrecision(fallback));
        Assert.Contains(game.Messages(LogType.Log), m => m.StartsWith($"[GE] Can't create DateTime from {number}: "));
    }

    /// <summary>
    /// Text that is not a whole number falls back without an error line. "-5" does parse, but a
    /// negative file time cannot be converted, and that failure is the one logged.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("12a", false)]
    [InlineData("-5", true)]
    public void Unreadable_file_times_give_the_default(string? text, bool logsError)
    {
        using var game = new HeadlessGame();
        var fallback = new DateTime(2000, 1, 1);

        Assert.Equal(fallback, text.GetDateTimeFromFileUtc(fallback));
        Assert.Equal(fallback, text.FromFileTimeString(fallback));
        Assert.Equal(logsError, game.Messages(LogType.Error).Any(m => m.StartsWith($"DateTime parsing error! Value: {text} Error: ")));
    }

    [Fact]
    public void File_times_round_trip()
    {
        var utc = new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Utc);

        Assert.Equal(utc.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture), utc.ToFileTimeUtcString());
        Assert.Equal(utc, utc.ToFileTimeUtcString().GetDateTimeFromFileUtc(DateTime.MinValue));
        Assert.Equal(utc.ToLocalTime(), utc.ToFileTimeString().FromFileTimeString(DateTime.MinValue));
    }

    /// <summary>
    /// MaxElement and MinElement replace the best element only for a strictly better key, so "b"
    /// wins over "c" and "a" over "d". SelectByCondition leaves ties to the caller: with &lt;= the
    /// walk goes from "a" past "b" and "c" to "d", whose key 3 equals the best so far.
    /// </summary>
    [Fact]
    public void Max_and_min_elements_keep_the_first_of_equal_keys_and_reject_what_has_none()
    {
        (string Name, int Key)[] items = [("a", 3), ("b", 7), ("c", 7), ("d", 3)];

        Assert.Equal("b", items.MaxElement(i => i.Key).Name);
        Assert.Equal("a", items.MinElement(i => (float)i.Key).Name);
        Assert.Equal("b", items.MaxElement(i => i.Key.ToString(CultureInfo.InvariantCulture)).Name);
        Assert.Equal("d", items.SelectByCondition((best, next) => next.Key <= best.Key).Name);
        Assert.Equal("no elements", Assert.Throws<ArgumentException>(() => Array.Empty<int>().MaxElement(i => i)).Message);
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => ((int[])null!).MinElement(i => i)).ParamName);
        Assert.Equal("predicate", Assert.Throws<ArgumentNullException>(() => items.MaxElement((Func<(string, int), int>)null!)).ParamName);
        Assert.Equal("condition", Assert.Throws<ArgumentNullException>(() => items.SelectByCondition(null!)).ParamName);
    }

    [Fact]
    public void Lists_split_into_parts_and_give_defaults_where_nothing_is_there()
    {
        var five = new List<int> { 1, 2, 3, 4, 5 };

        Assert.Equal([2, 2, 1], five.SplitList(2).Select(p => p.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => five.SplitList(0));
        Assert.Equal(-1, new List<int>().GetFirstAndRemove(-1));
        // The list has five items, so index 5 is just past the end: the default comes back and
        // nothing is removed. The next two calls take 5 and 1 off the ends, leaving 2, 3 and 4.
        // Only 4 passes the filter further down, which makes the random pick predictable.
        Assert.Equal(-1, five.GetValueAndRemove(5, -1));
        Assert.Equal(5, five.GetLastAndRemove(-1));
        Assert.Equal(1, five.GetFirstAndRemove(-1));
        Assert.Equal(-1, new List<int>().Random(-1));
        Assert.Equal(4, five.Random(i => i > 3, -1));
    }

    [Fact]
    public void Adding_once_checks_presence_or_the_given_test()
    {
        var list = new List<string> { "a" };

        Assert.False(list.AddOnce("a"));
        Assert.False(list.AddOnce(null!));
        Assert.True(list.AddOnce("b"));
        // The test must hold for all existing items before the new one is added. Here "a" passes
        // but "b" does not, so "bb" is refused. In the next call both items differ from "c", so it
        // goes in.
        Assert.False(list.AddOnce("bb", existing => existing.Length == 1 && existing != "b"));
        Assert.True(list.AddOnce("c", existing => existing != "c"));
        Assert.Equal(["a", "b", "c"], list);
    }

    [Fact]
    public void Maps_of_lists_grow_on_demand_and_removal_reports_what_was_there()
    {
        var map = new Dictionary<string, List<int>?> { ["none"] = null };

        // A key that maps to null gets a fresh list, just like a key that is absent. AddSafely, in
        // contrast, replaces the whole value, which is why "new" ends with 3 alone and the earlier
        // 2 is gone.
        map.AddSafelyToList("none", 1);
        map.AddSafelyToList("new", 2);
        map.AddSafely("new", new List<int> { 3 });

        Assert.Equal([1], map["none"]);
        Assert.Equal([3], map["new"]);
        Assert.True(map.RemoveSafelyFromList("new", 3));
        Assert.False(map.RemoveSafelyFromList("new", 3));
        Assert.False(map.RemoveSafelyFromList("missing", 3));
    }

    /// <summary>
    /// The values overlap on purpose: Five is One plus Four, and Six shares just the bit of Four
    /// with it.
    /// </summary>
    [Flags]
    public enum Bits
    {
        One = 1,
        Four = 4,
        Five = 5,
        Six = 6,
    }

    /// <summary>
    /// The method is called by its class name because value.HasFlag(flag) would bind to the
    /// built-in Enum method. That one wants all bits of the flag: for Five and Six it gives false,
    /// while here 5 &amp; 6 = 4 is enough for true.
    /// </summary>
    [Theory]
    [InlineData(Bits.Five, Bits.Six, true)] // one shared bit is enough
    [InlineData(Bits.One, Bits.Six, false)]
    [InlineData(Bits.Four, Bits.Five, true)]
    public void Has_flag_matches_any_shared_bit(Bits value, Bits flag, bool expected) => Assert.Equal(expected, SystemEnumExt.HasFlag(value, flag));

    /// <summary>
    /// The second argument is how many positions to look at, starting from bit 0. Of 1011 the
    /// lowest three are 011, which gives 2. With 34, the 32 real positions give 3 and the two
    /// wrapped ones add 2 more.
    /// </summary>
    [Theory]
    [InlineData(0b1011, 3, 2)]
    [InlineData(-1, 32, 32)]
    [InlineData(0b1011, 34, 5)] // positions 32 and 33 wrap to 0 and 1
    public void Counting_bits_looks_at_the_lowest_positions(int value, byte n, int expected)
    {
        Assert.Equal(expected, value.CountBits(n));
        Assert.Equal(expected, unchecked((uint)value).CountBits(n));
    }

    [Fact]
    public void Counting_bits_of_a_long_reaches_past_32()
    {
        // The set bits are 0 and 40. Looking at 41 positions covers bits 0 to 40 and finds both,
        // while 40 positions stop at bit 39.
        Assert.Equal(2, (1L << 40 | 1L).CountBits(41));
        Assert.Equal(1, (1L << 40 | 1L).CountBits(40));
    }

    [Fact]
    public void Transforms_and_vectors_change_and_compare_one_component()
    {
        using var game = new HeadlessGame();
        Transform t = new SceneObject("t").transform;
        t.SetPositionX(3f);
        t.AddPositionY(2f);
        t.SetScaleZ(4f);
        t.FlipX();

        Assert.Equal(new Vector3(3f, 2f, 0f), t.position);
        Assert.Equal(new Vector3(-1f, 1f, 4f), t.localScale);
        // The default comparison has a small tolerance: a difference of 0.000001 passes, and z is
        // left out, so 9 against 3 does not matter. The colour methods further down change red,
        // green and blue and keep the alpha of 0.5.
        Assert.True(new Vector3(1f, 2f, 3f).EqualsXY(new Vector3(1.000001f, 2f, 9f)));
        Assert.False(new Vector3(1f, 2f, 3f).EqualsXYZ(new Vector3(1f, 2f, 3.1f)));
        Assert.True(new Vector2(1f, 1f).EqualsXY(new Vector2(1.05f, 1f), 0.1f));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), new Color(0.1f, 0.2f, 0.3f, 0.5f).MultiplayRGB(2f));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), new Color(0f, 0f, 0f, 0.5f).SetRGB(Color.white));
    }

    public enum Mode
    {
        Line,
        Daily,
    }

    [Fact]
    public void Parsing_an_enumeration_name_it_lacks_raises()
    {
        Assert.Equal(Mode.Daily, "Daily".ParseToEnum<Mode>());
        Assert.Throws<ArgumentException>(() => "Weekly".ParseToEnum<Mode>());
    }

    [Fact]
    public void Json_copies_are_deep_and_each_flavour_keeps_what_it_writes()
    {
        var original = new Record { Items = [1, 2], Kind = Mode.Daily, Hidden = 5 };

        // Both copies are taken before 3 is added to the original's list. A copy that shared the
        // list would show three items below.
        Record general = original.CopyByNimbicJson()!;
        Record engine = original.CopyByHostbridgeJson();
        original.Items.Add(3);

        // The two writers differ in what they keep. The general one writes the null name and the
        // property. The engine one turns a null string into "" and omits Hidden, so its copy comes
        // back with Hidden at 0. Both write the enumeration as its number.
        Assert.Equal("{\"Name\":null,\"Items\":[1,2,3],\"Kind\":1,\"Hidden\":5}", original.ToNimbicJson());
        Assert.Equal("{\"Name\":\"\",\"Items\":[1,2,3],\"Kind\":1}", original.ToHostbridgeJson());
        Assert.Equal([1, 2], general.Items);
        Assert.Equal((null, Mode.Daily, 5), (general.Name, general.Kind, general.Hidden));
        Assert.Equal([1, 2], engine.Items);
        Assert.Equal(("", Mode.Daily, 0), (engine.Name, engine.Kind, engine.Hidden));
        Assert.Equal(Mode.Line, "{\"Kind\":0}".ParseHostbridgeJson<Record>().Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Reading_no_text_with_the_general_library_gives_none(string? text) => Assert.Null(text.ParseJsonNimbic<Record>());

    /// <summary>
    /// The box is two units wide around the origin, so it reaches from -1 to 1 on both axes.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 50f, true)] // corners count, z is ignored
    [InlineData(-1f, 0f, 0f, true)]
    [InlineData(1.01f, 0f, 0f, false)]
    [InlineData(0f, -1.01f, 0f, false)]
    public void A_box_contains_points_up_to_its_edges(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, UnitBox(0f, 0f).ContainsXY(new Vector3(x, y, z)));

    /// <summary>
    /// The offset moves the box passed as argument. At x = 2.1 it is 0.1 away from touching, and an
    /// offset of -0.2 brings its centre to 1.9, which overlaps.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, 0f, true)] // touching
    [InlineData(2.1f, 0f, 0f, 0f, false)]
    [InlineData(2.1f, 0f, -0.2f, 0f, true)]
    [InlineData(0f, -2.1f, 0f, 0.1f, true)]
    [InlineData(1f, 2.1f, 0f, 0f, false)] // overlapping in x only
    public void Boxes_intersect_when_both_extents_overlap(float bx, float by, float ox, float oy, bool expected)
    {
        Assert.Equal(expected, UnitBox(0f, 0f).IntersectsXY(UnitBox(bx, by), new Vector3(ox, oy, 0f)));
        // The overload without an offset can be held to the same expectation only where the row's
        // offset is zero.
        if (ox == 0f && oy == 0f)
        {
            Assert.Equal(expected, UnitBox(0f, 0f).IntersectsXY(UnitBox(bx, by)));
        }
    }

    /// <summary>
    /// The box passed as argument is the one that moves, by the offset, along a unit axis
    /// direction. From x = -3 its right edge is at -2 and the fixed box starts at -1, so the gap is
    /// 1. A move of 1.5 would cross it and is cut to 0.9915, just short of contact. A move of 0.5
    /// does not reach and gives zero, so zero here does not mean that the box is blocked.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, 1.5f, 0f, 1f, 0f, 0.9915f, 0f)] // right
    [InlineData(-3f, 0f, 0.5f, 0f, 1f, 0f, 0f, 0f)] // right, not reaching
    [InlineData(3f, 0f, -1.5f, 0f, -1f, 0f, -0.9915f, 0f)] // left
    [InlineData(0f, -3f, 0f, 1.5f, 0f, 1f, 0f, 0.9915f)] // up
    [InlineData(0f, 3f, 0f, -1.5f, 0f, -1f, 0f, -0.9915f)] // down
    [InlineData(0f, 3f, 0f, -0.5f, 0f, -1f, 0f, 0f)] // down, not reaching
    [InlineData(-3f, 0f, 1.5f, 0f, 0.7071f, 0.7071f, 0f, 0f)] // no axis
    [InlineData(-3f, 0f, 1.5f, 0f, 2f, 0f, 0f, 0f)] // no unit
    public void The_allowable_distance_stops_a_box_short_of_another(float bx, float by, float ox, float oy, float dx, float dy, float ex, float ey)
    {
        Vector3 distance = UnitBox(0f, 0f).AllowableDistanceXY(UnitBox(bx, by), new Vector3(ox, oy, 0f), new Vector3(dx, dy, 0f));

        Assert.True(distance.EqualsXYZ(new Vector3(ex, ey, 0f)), distance.ToString());
    }

    [Fact]
    public void Destroying_an_images_sprite_takes_its_texture_along_and_clears_the_image()
    {
        using var game = new HeadlessGame();
        var texture = new Texture2D(4, 4);
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        var image = new SceneObject("image", typeof(RectTransform), typeof(Image)).Get<Image>()!;
        image.sprite = sprite;

        image.DestroySprite();
        // The checks on the destroyed objects come after a full frame has been stepped.
        game.Step();

        Assert.Null(image.sprite);
        // The locals still hold their references, so these comparisons can be true only through
        // the engine's own equality, which treats a destroyed object as null. The two calls after
        // them show that a null image or sprite is accepted.
        Assert.True(sprite == null);
        Assert.True(texture == null);
        ((Image?)null).DestroySprite();
        ((Sprite?)null).DestroyWithTexture();
    }

    // A box two units wide around the point.
    private static Bounds UnitBox(float x, float y) => new(new Vector3(x, y, 0f), new Vector3(2f, 2f, 2f));

    /// <summary>
    /// Sample for the JSON tests. Name is left null and Hidden is a property because those are the
    /// two points where the writers disagree.
    /// </summary>
    public sealed class Record
    {
        public string? Name;
        public List<int> Items = [];
        public Mode Kind;

        // A property: the general library writes it, the engine utility does not.
        public int Hidden { get; set; }
    }
}
