using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Player;

/// <summary>With a bow in hand a blow lands harder for each of the bow's arrows stuck in its victim, and only then.</summary>
public sealed class BowPowerTests : MovesetTest
{
    /// <summary>Stuck arrows; whether a bow is in hand; how much harder a blow of rate 1 then lands, a fifth an arrow and at most 1.5 more.</summary>
    [Theory]
    [InlineData(0, true, 1f)]
    [InlineData(2, true, 1.4f)]
    [InlineData(12, true, 2.5f)]
    [InlineData(2, false, 1f)]
    public void Arrows_stuck_in_the_victim_raise_the_power_of_a_bow_holders_blow(int stuck, bool bow, float rate)
    {
        if (bow)
        {
            ArmBow();
        }

        CChara target = Target(Reach);
        Warden.m_AtkPowRate = 1f;
        float plain = Warden.SetupAttackResultDesc(target).m_AtkPow;
        for (int i = 0; i < stuck; i++)
        {
            CShotInstance arrow = CShotManager.Create(Warden, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.BULLET,
                target.Transform.Position, Quaternion.Identity, false)!;
            arrow.m_TargetCharaUniqueId = target.m_UniqueId;
        }

        Assert.Equal(bow ? CCharaData.eEQUIPWEAPONTYPE.ARROW : CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, Warden.m_Param!.m_EquipWeaponType);

        // The formula varies a blow by a few hundredths either way, so the two are compared by their ratio.
        Assert.InRange(Warden.SetupAttackResultDesc(target).m_AtkPow / plain, rate * 0.95f, rate * 1.05f);
    }
}
