/*
 * Checks that the indexed key methods build the same texts in any culture and accept only indexes
 * 0 to 4. Each method is tested separately, at both ends of the range and one step beyond.
 */
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

public sealed class ProgressKeysTests
{
    [Theory]
    [InlineData(0, "isUnLockPlayer0", "currentLevelCharacter0", "isUnLockPet0")]
    [InlineData(4, "isUnLockPlayer4", "currentLevelCharacter4", "isUnLockPet4")]
    public void Indexed_keys_append_the_plain_decimal_index(int i, string player, string level, string pet)
    {
        using var scope = new CultureScope("ar-SA"); // a culture with its own digits must not change the keys

        Assert.Equal(player, ProgressKeys.IsUnLockPlayer(i));
        Assert.Equal(level, ProgressKeys.CurrentLevelCharacter(i));
        Assert.Equal(pet, ProgressKeys.IsUnLockPet(i));
    }

    /// <summary>
    /// -1 and 5 are the nearest indexes outside the range. An exception here keeps a stray index
    /// from creating a key that the table does not list.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void An_index_outside_the_roster_is_refused(int i)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressKeys.IsUnLockPlayer(i));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressKeys.CurrentLevelCharacter(i));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressKeys.IsUnLockPet(i));
    }
}
