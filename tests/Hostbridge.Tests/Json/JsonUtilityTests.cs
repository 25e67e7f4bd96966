/*
 * Pins down which members EngineJson writes and how it rebuilds objects from text. Stored carries
 * one field of each kind, with properties that let the tests set and read its private fields,
 * while Made and Hidden show what constructors contribute on reading. The tests go from writing,
 * through a round trip and an overwrite, to the inputs that are refused.
 */
using Hostbridge;
using Xunit;

namespace Hostbridge.Tests.Json;

public sealed class JsonUtilityTests
{
    public enum Shade
    {
        Light = 0,
        /// <summary>
        /// Differs from its position in the list, so the 2 in the written text proves that the
        /// value is stored and not the ordinal.
        /// </summary>
        Dark = 2,
    }

    public sealed class Inner
    {
        public int Value;
    }

    public sealed class Stored
    {
        public int Count;
        public string? Title;
        public List<string>? Tags;
        public int[]? Numbers;
        public Shade Shade;
        public Inner? Child;
        /// <summary>
        /// The attribute is what brings a private field into the text, under its own name
        /// "_marked"; _hidden lacks it and is left out.
        /// </summary>
        [StoredField]
        private int _marked;
        private int _hidden;
        /// <summary>
        /// Public, but the attribute keeps it out of the text.
        /// </summary>
        [NonSerialized]
        public int Skipped;

        public int Property { get; set; }

        public int Marked
        {
            get => _marked;
            set => _marked = value;
        }

        public int Hidden
        {
            get => _hidden;
            set => _hidden = value;
        }
    }

    public struct Point
    {
        public int X;
        public int Y;
    }

    public sealed class Made
    {
        public int Kept = 7;
        public Point At;
        public Hidden? Inside;
    }

    public sealed class Hidden
    {
        public int Value = 3;

        private Hidden()
        {
        }
    }

    [Fact]
    public void Writes_public_and_marked_fields_with_absent_texts_and_lists_empty()
    {
        var value = new Stored { Count = 2, Shade = Shade.Dark, Marked = 5, Hidden = 6, Skipped = 7, Property = 8 };
        // A null string becomes "" and a null list or array [], while a null nested record stays
        // null. Hidden, Skipped and Property were set but do not appear.
        Assert.Equal("{\"Count\":2,\"Title\":\"\",\"Tags\":[],\"Numbers\":[],\"Shade\":2,\"Child\":null,\"_marked\":5}", EngineJson.ToJson(value));
    }

    [Fact]
    public void Reads_back_what_it_writes_and_leaves_unnamed_fields_at_their_defaults()
    {
        // Hidden, Skipped and Property stay unset here: they are not written, so other values
        // would come back as 0 and fail the comparison.
        var value = new Stored { Count = 3, Title = "t", Tags = ["a"], Numbers = [1, 2], Shade = Shade.Dark, Child = new Inner { Value = 4 }, Marked = 9 };
        Stored back = EngineJson.FromJson<Stored>(EngineJson.ToJson(value));
        Assert.Equivalent(value, back);
        Assert.Equal(9, back.Marked);
        Assert.Equal(0, EngineJson.FromJson<Stored>("{}").Count);
    }

    [Fact]
    public void Overwrite_sets_only_the_named_fields_and_replaces_lists()
    {
        var target = new Stored { Count = 1, Title = "keep", Tags = ["old"] };
        EngineJson.FromJsonOverwrite("{\"Count\":5,\"Tags\":[\"new\"]}", target);
        Assert.Equal(5, target.Count);
        Assert.Equal("keep", target.Title);
        // The old entry is gone, so the list is replaced and not appended to.
        Assert.Equal(["new"], target.Tags);
    }

    /// <summary>
    /// In turn: text that breaks off, a root that is an array, and a field whose value has the
    /// wrong type.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"Count\":\"many\"}")]
    public void Text_that_is_not_a_record_is_an_argument_error(string json) =>
        Assert.Throws<ArgumentException>(() => EngineJson.FromJson<Stored>(json));

    [Fact]
    public void The_root_must_be_a_record() =>
        Assert.Throws<ArgumentException>(() => EngineJson.ToJson(new List<int>()));

    // Records are made by their own constructors: what the text leaves out keeps what the constructor set,
    // a record whose constructor is private included.
    [Fact]
    public void Records_read_are_made_by_their_constructors()
    {
        Made read = EngineJson.FromJson<Made>("{\"At\":{\"X\":2},\"Inside\":{}}");

        Assert.Equal(7, read.Kept);
        // Y is not in the text and stays 0.
        Assert.Equal(new Point { X = 2 }, read.At);
        // The empty object still yields an instance, and its 3 can only come from the private
        // constructor's initialiser.
        Assert.Equal(3, read.Inside!.Value);
        Assert.Equal(7, EngineJson.FromJson<Made>("{}").Kept);
    }
}
