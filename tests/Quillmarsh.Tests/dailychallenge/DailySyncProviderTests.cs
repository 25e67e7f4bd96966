/*
 * Runs the daily challenge's sync item from one device to another. Provider() builds a
 * SyncDataProviderDC over the services of the DailyGame now running; GetData turns that game's
 * record into bytes, and SetData merges such bytes into the record of whichever game runs when it
 * is called. Other tests call SyncDataModelDC's static merge methods directly, to pin single rules
 * for days, months and install dates. The rest cover bytes that do not decode, the serialised type
 * names, and a provider whose module is still absent.
 */
using DailyChallenge.Data;
using Quillmarsh.AuthSync;
using Quillmarsh.Sync;
using Talvonar.DataManagement;
using Talvonar.Json;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

// The daily challenge's item of the synchronised package: what one device writes another reads and merges.
public sealed class DailySyncProviderTests
{
    private static readonly DateTime Today = new(2024, 3, 20, 12, 0, 0);

    [Fact]
    public void A_record_written_on_one_device_merges_into_another_by_the_merge_rules()
    {
        // Declared outside the using block because the bytes and the install text must outlive the
        // first game, which is disposed before the second one starts.
        byte[] sent;
        string earlierInstall;
        using (var first = new DailyGame(Today))
        {
            SyncDataProviderDC provider = Provider();
            Assert.Equal(("DCGameModeSyncData", (short)0), (provider.DataKey, provider.DataVersion));
            first.Sender.OnLevelCompleted(new DateTime(2024, 3, 1), 1f);
            first.Sender.OnLevelCompleted(new DateTime(2024, 3, 2), 1f);
            // February 2024 is a leap month, so 29 days complete it on this device, while March
            // has only days 1 and 2.
            for (int day = 1; day <= 29; day++)
            {
                first.Sender.OnLevelCompleted(new DateTime(2024, 2, day), 1f);
            }

            first.Root.Data!.IsTutorialShown = true;
            // June 2020 lies years before the game's clock, so this install date has to win over
            // the second device's own.
            earlierInstall = DateTimeTickForm.ToText(new DateTime(2020, 6, 1, 0, 0, 0, DateTimeKind.Utc));
            first.Root.Data.InstallDateRaw = earlierInstall;
            sent = provider.GetData();
        }

        using var second = new DailyGame(Today);
        second.Sender.OnLevelCompleted(new DateTime(2024, 3, 3), 1f);
        // January is half done: days 1 to 15 are won and 16 to 31 stay at 0. The sending device
        // adds no January days, so the merge must not complete the month.
        for (int day = 1; day <= 31; day++)
        {
            second.Sender.OnLevelCompleted(new DateTime(2024, 1, day), day <= 15 ? 1f : 0f);
        }

        // Taken before the merge, since the first month is expected to stay the local one even
        // though the install date is replaced.
        string localFirstMonth = second.Root.Data!.FirstMonthRaw!;
        Provider().SetData(sent, true, 0, out string? message);

        DailyChallengeCommonData merged = second.Root.Data!;
        Assert.Equal("", message);
        // Days 1 and 2 come from the sent bytes, day 3 from the local record, and day 4 was won on
        // neither device.
        Assert.Equal([1f, 1f, 1f, 0f], Days(merged.Months!["3_2024"], 4));
        Assert.True(merged.Months["2_2024"].IsCompletedMonth);
        // The month arrives already complete from the other device, so it counts as awarded here;
        // compare the two halves below, which only become complete through the merge and are not.
        Assert.True(merged.Months["2_2024"].IsAwardReceived);
        Assert.False(merged.Months["1_2024"].IsCompletedMonth);
        Assert.True(merged.IsTutorialShown);
        Assert.Equal(earlierInstall, merged.InstallDateRaw);
        Assert.Equal(localFirstMonth, merged.FirstMonthRaw);
        Assert.Equal(3, second.Root.GetCompletedDaysForMonth(new DateTime(2024, 3, 1)));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3 })]
    public void Unreadable_bytes_give_the_json_of_an_empty_model(byte[] bytes)
    {
        using var game = new DailyGame(Today);
        var json = Talvonar.Core.DI.ProjectContext.GetInstance<IJsonProvider>()!;

        // Both sides go through the same JSON provider, so the comparison depends on the model's
        // content and not on how the text is formatted.
        Assert.Equal(json.ToJson(new SyncDataModelDC()), Provider().ToJson(bytes));
    }

    [Fact]
    public void The_daily_item_is_written_under_its_frozen_class_and_library_names()
    {
        // One month is put in so that a DailyChallengeMonthData record is really written; without
        // it that class name would be missing from the payload.
        var model = new SyncDataModelDC { Data = new DailyChallengeCommonData { Months = new() { ["3_2024"] = new DailyChallengeMonthData("3_2024", new float[31]) } } };

        // The decoder lists the records as stored without creating the classes they name, so the
        // check sees the names in the bytes themselves.
        System.Formats.Nrbf.NrbfDecoder.Decode(new MemoryStream(new BinarySerializer().Serialize(model)!), out var records);
        // Framework types such as the dictionary are dropped, repeats are collapsed and the order
        // is ordinal, which makes the list the same on each run.
        var names = records.Values.OfType<System.Formats.Nrbf.ClassRecord>()
            .Select(r => $"{r.TypeName.FullName}, {r.TypeName.AssemblyName?.FullName}")
            .Where(n => !n.StartsWith("System.", StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal);

        Assert.Equal(
            [
                "DailyChallenge.Data.DailyChallengeCommonData, Talvonar.DailyChallenge, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
                "DailyChallenge.Data.DailyChallengeMonthData, Talvonar.DailyChallenge, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
                "Quillmarsh.AuthSync.SyncDataModelDC, Quillmarsh, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
            ],
            names);
    }

    /// <summary>
    /// The halves are days 1 to 15 and days 16 to 30. Taking the larger value per day, different
    /// halves give 1 for all 30 days, while equal halves leave days 16 to 30 at 0.
    /// </summary>
    public static TheoryData<float[], float[], bool> Halves => new()
    {
        { Half(true), Half(false), true },
        { Half(true), Half(true), false },
    };

    // Two incomplete halves make a completed month; its trophy can still play here, so it is not marked awarded.
    [Theory]
    [MemberData(nameof(Halves))]
    public void Days_merge_to_the_larger_value_and_a_month_is_completed_when_every_day_is(float[] local, float[] remote, bool completed)
    {
        var merged = SyncDataModelDC.MergeMonthData(new DailyChallengeMonthData("4_2024", local), new DailyChallengeMonthData("4_2024", remote));

        Assert.Equal(completed, merged.IsCompletedMonth);
        Assert.False(merged.IsAwardReceived);
        Assert.Equal(30, merged.Count);
    }

    [Theory]
    [InlineData(2019, 2021, "remote")]
    [InlineData(2021, 2019, "local")]
    [InlineData(2020, 2020, "local")]
    public void The_earlier_install_date_wins_and_equal_dates_keep_the_local_text(int remoteYear, int localYear, string winner)
    {
        string remote = DateTimeTickForm.ToText(new DateTime(remoteYear, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        string local = DateTimeTickForm.ToText(new DateTime(localYear, 5, 1, 0, 0, 0, DateTimeKind.Local));
        // UTC and local midnight are different instants in most time zones, so for equal years the
        // remote text is built again as local time to make the two dates truly equal.
        if (remoteYear == localYear)
        {
            remote = DateTimeTickForm.ToText(new DateTime(remoteYear, 5, 1, 0, 0, 0, DateTimeKind.Local));
        }

        // Compares references: with equal dates the two texts read the same, and only identity
        // tells which one was returned.
        Assert.Same(winner == "remote" ? remote : local, SyncDataModelDC.SelectEarlierRawDate(remote, local));
    }

    // A damaged package: a month key that names no month, a day that is not a number, an unreadable date.
    [Fact]
    public void Values_a_damaged_package_carries_never_replace_readable_local_ones()
    {
        var local = new Dictionary<string, DailyChallengeMonthData> { ["5_2024"] = new("5_2024", new float[31]) };
        // Forty entries are more than May's 31 days. Day 1 holds NaN, which must leave the local
        // 0, and day 2 holds 7, which must come in as 1.
        var remoteDays = new float[40];
        remoteDays[0] = float.NaN;
        remoteDays[1] = 7f;
        var remote = new Dictionary<string, DailyChallengeMonthData>
        {
            ["5_2024"] = new("5_2024", remoteDays),
            ["not a month"] = new("not a month", [1f]),
            ["6_2024"] = new("6_2024", new float[400]),
        };

        Dictionary<string, DailyChallengeMonthData> months = SyncDataModelDC.CreateMonthsDictionary(local, remote);

        Assert.Equal(["5_2024", "6_2024"], months.Keys.Order());
        Assert.Equal([0f, 1f], Days(months["5_2024"], 2));
        // The number of days follows the month's key and not the array's length: 40 entries shrink
        // to 31 for May, and 400 shrink to 30 for June.
        Assert.Equal((31, 30), (months["5_2024"].Count, months["6_2024"].Count));
        Assert.Equal("local", SyncDataModelDC.SelectEarlierRawDate("not a date", "local"));
    }

    [Fact]
    public void Unreadable_bytes_change_nothing()
    {
        using var game = new DailyGame(Today);
        game.Sender.OnLevelCompleted(new DateTime(2024, 3, 1), 1f);
        // Keeps the record object itself, so the later Assert.Same shows that it was neither
        // replaced nor rebuilt.
        DailyChallengeCommonData before = game.Root.Data!;

        // Bytes that do not decode give an empty message and no exception, so a caller cannot tell
        // this case from a merge by the message.
        Provider().SetData([1, 2, 3, 4], true, 0, out string? message);
        Provider().SetData([], true, 0, out _);

        Assert.Equal("", message);
        Assert.Same(before, game.Root.Data);
        Assert.Equal(1f, game.Root.GetProgressForDay(new DateTime(2024, 3, 1)));
    }

    // Sync may be set up, and asked for its data, before the daily challenge exists.
    [Fact]
    public void Before_the_module_exists_the_provider_writes_an_empty_record_and_merges_nothing()
    {
        using var game = new DailyGame(Today);
        // The last argument is the provider's way to reach the module, and returning null plays
        // the part of a module not yet created. The running game is needed only for the two
        // serialisers.
        var provider = new SyncDataProviderDC(
            Talvonar.Core.DI.ProjectContext.GetInstance<IBinarySerializer>()!, Talvonar.Core.DI.ProjectContext.GetInstance<IJsonProvider>()!, () => null);

        Assert.NotEmpty(provider.GetData());
        // The bytes come from a working provider, so readable data is offered and the only thing
        // missing is a record to merge it into.
        provider.SetData(Provider().GetData(), true, 0, out string? message);
        Assert.Equal("", message);
    }

    /// <summary>
    /// The wrapper is looked up inside the lambda, when the provider asks for it, and not when the
    /// provider is built.
    /// </summary>
    private static SyncDataProviderDC Provider() => new(
        Talvonar.Core.DI.ProjectContext.GetInstance<IBinarySerializer>()!,
        Talvonar.Core.DI.ProjectContext.GetInstance<IJsonProvider>()!,
        () => ProjectServices.Require<Project.DailyChallengeWrapper>());

    /// <summary>
    /// The month's indexer takes the day of the month, starting at 1, while the returned array
    /// starts at 0.
    /// </summary>
    private static float[] Days(DailyChallengeMonthData month, int count) => Enumerable.Range(1, count).Select(d => month[d]).ToArray();

    private static float[] Half(bool first) => Enumerable.Range(1, 30).Select(d => (d <= 15) == first ? 1f : 0f).ToArray();
}
