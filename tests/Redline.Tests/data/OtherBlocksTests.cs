/*
 * Sets up the currency and level data blocks in a small scene and checks their starting values,
 * their changes and what they save. The blocks are built by the scene's callback when the host
 * starts, under a DataManager that is given both in its list. What was saved is read back through
 * the platform's preferences.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Data;

using Platform = Redline.Platform.Platform;

/// <summary>The coin and level blocks the app carries from its game template.</summary>
public class OtherBlocksTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DataCurrency currency;
    private readonly DataLevel level;

    public OtherBlocksTests()
    {
        // Readonly fields cannot be assigned inside a lambda, so the callback stores the blocks in
        // locals. They are copied to the fields after Start, which must have run the callback by
        // then.
        DataCurrency? c = null;
        DataLevel? l = null;
        host.Runtime.Scenes.Register("Main", _ =>
        {
            var node = new Node("DataManager");
            var manager = node.AddBehaviour<DataManager>();
            c = node.AddBehaviour<DataCurrency>();
            l = node.AddBehaviour<DataLevel>();
            manager.gameDatasList = [c, l];
        });
        host.Start("Main");
        (currency, level) = (c!, l!);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void New_blocks_are_saved_at_once_with_a_zero_balance_and_level_one()
    {
        Assert.True(Platform.Preferences.HasKey(DataCurrency.Key));
        Assert.True(Platform.Preferences.HasKey(DataLevel.Key));
        Assert.Equal(0, currency.GetCurrency(CurrencyType.Gold));
        Assert.Equal(1, level.GetCurrentLevel());
    }

    [Fact]
    public void Credit_and_debit_change_the_balance_and_report_it_but_a_debit_beyond_it_fails()
    {
        var reports = new List<(CurrencyType, int, bool)>();
        currency.OnValueChange += (type, balance, effect) => reports.Add((type, balance, effect));

        currency.Credit(CurrencyType.Gold, 0, true, "nothing");
        currency.Credit(CurrencyType.Gold, 50, true, "reward");
        var spent = currency.Debit(CurrencyType.Gold, 20, false, "unlock");
        // The balance is 50 - 20 = 30, so 31 is the smallest debit that must be refused.
        var overspent = currency.Debit(CurrencyType.Gold, 31, false, "unlock");

        Assert.True(spent);
        Assert.False(overspent);
        Assert.Equal(30, currency.GetCurrency(CurrencyType.Gold));
        // Only the two changes are reported, each with the balance after it; the credit of zero
        // and the refused debit raise nothing.
        Assert.Equal([(CurrencyType.Gold, 50, true), (CurrencyType.Gold, 30, false)], reports);
    }

    [Fact]
    public void Passing_a_level_raises_the_highest_passed_and_saves()
    {
        level.PassLevel();
        level.PassLevel();

        // From level 1 two passes lead to level 3, and the highest level passed is 2.
        Assert.Equal(3, level.CurrentLevelId);
        Assert.Equal(2, level.HighestLevelId);
        // Decodes the stored text itself, which shows that passing a level saves without a
        // separate call.
        var stored = SavedRecord.Decode<LevelSave>(Platform.Preferences.GetString(DataLevel.Key))!;
        Assert.Equal((3, 2), (stored.currentLevel, stored.highestLevel));
    }
}
