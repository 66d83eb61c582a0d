/*
 * Checks the mastery bonus, which is applied in place through the two ref values: level 4 adds
 * 26%, so 100 becomes 126, and level 3 turns -20 into -23 (from -23.9), truncated toward zero.
 */
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

public sealed class MasteryTests
{
    [Theory]
    [InlineData(0, 137, 41, 137, 41)]
    [InlineData(1, 100, 40, 106, 42)]
    [InlineData(4, 100, 50, 126, 63)]
    [InlineData(10, 200, 33, 330, 54)]
    [InlineData(3, 0, -20, 0, -23)]
    public void A_mastery_level_raises_attack_and_technique_by_six_and_a_half_percent_a_level_truncated(
        int lv, int atk, int tec, int expectedAtk, int expectedTec)
    {
        CChara._CalcSkillWeaponMasteryLevel(lv, ref atk, ref tec);

        Assert.Equal((expectedAtk, expectedTec), (atk, tec));
    }
}
