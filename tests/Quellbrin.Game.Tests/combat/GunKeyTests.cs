using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Player;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>Every gun kind of the equipment table, fired from the shot key by the Warden at an enemy ahead, with the authored shot templates.</summary>
public sealed class GunKeyTests : MovesetTest
{
    public GunKeyTests()
    {
        BakedContent.Value.Attach(World);
        World.Scenes.LoadAdditive("shotmanager");
        World.Frame();
        CShotManager authored = World.FindObject("ShotManager")!.GetComponent<CShotManager>()!;
        Array.Copy(authored.m_ShotBasePrefab, Shots.m_ShotBasePrefab, Shots.m_ShotBasePrefab.Length);
        authored.GameObject.DestroyImmediate();
    }

    private const int EndLimit = 400;
    private const int HeldFireFrames = 40;
    private static readonly Vector3 Ahead = new(1.8f, 0f, 0f);

    /// <summary>Row, kind, magazine, and whether the key is held (rapid fire and charging).</summary>
    public static TheoryData<int, WT, int, bool> Guns => new()
    {
        { 10600, WT.BULLET, 24, false }, { 10601, WT.GRAZE, 20, false }, { 10602, WT.INDUCTOR, 18, false },
        { 10603, WT.EXPLOSION, 6, false }, { 10604, WT.RAY, 12, false }, { 10605, WT.MECH, 6, false },
        { 10606, WT.SNIPE, 4, false }, { 10607, WT.RADIATOR, 60, true }, { 10608, WT.RAPID, 45, true },
        { 10609, WT.MINE, 6, false },
        { 10612, WT.RICOCHET, 14, false }, { 10613, WT.HIGRAZE, 24, false }, { 10614, WT.HIBULLET, 32, false },
        { 10615, WT.CHARGE, 20, true }, { 10616, WT.CHARGERAY, 10, true }, { 10617, WT.HIEXPLOSION, 6, false },
        { 10618, WT.HISNIPE, 4, false }, { 10619, WT.RICOCHETRAY, 10, false }, { 10620, WT.SWORD, 0, false },
        { 10621, WT.INDUCTORMECH, 8, false }, { 10622, WT.WIDERAPID, 30, true },
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_gun_kind_fired_from_its_key_hits_the_enemy_ahead_and_leaves_no_shot(int id, WT kind, int magazine, bool held)
    {
        ArmGun(id, kind, magazine);
        var target = Target(Ahead);
        int life = target.m_Life;
        Press(ePAD.Y);
        Release();
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        bool hit = false;
        for (int i = 0; i < EndLimit && Warden.m_ActNo == eACT.SHOT1; i++)
        {
            target.Transform.Position = Warden.Transform.Position + Ahead;
            Press(held && i < HeldFireFrames ? ePAD.Y : ePAD.NONE);
            hit |= target.m_Life < life;
        }

        Assert.True(hit || FramesUntil(() => target.m_Life < life, 120), $"{kind}: the shot never hit the enemy ahead");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), $"{kind}: the shot left the Warden in {Warden.m_ActNo}");
        Assert.True(FramesUntil(() => Shots.m_InstanceList.TrueForAll(s => !s.IsAlive), 700), $"{kind}: shots left behind");
    }
}
