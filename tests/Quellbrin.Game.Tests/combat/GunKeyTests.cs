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

    /// <summary>Close in front; where the pitcher's lobs come down; where the tethered ray's head bites.</summary>
    private const float Near = 1.8f, LobFar = 10.5f, TetherFar = 8f;

    /// <summary>Row, kind, magazine, whether the key is held (streams and charging), and how far ahead the enemy stands.</summary>
    public static TheoryData<int, WT, int, bool, float> Guns => new()
    {
        { 10600, WT.BULLET, 24, false, Near }, { 10601, WT.GRAZE, 20, false, Near }, { 10602, WT.INDUCTOR, 18, false, Near },
        { 10603, WT.EXPLOSION, 6, false, Near }, { 10604, WT.RAY, 12, false, Near }, { 10605, WT.MECH, 6, false, Near },
        { 10606, WT.SNIPE, 4, false, Near }, { 10607, WT.RADIATOR, 60, true, Near }, { 10608, WT.RAPID, 45, true, Near },
        { 10609, WT.MINE, 6, false, Near }, { 10610, WT.GRENADE, 9, false, LobFar }, { 10611, WT.BUBBLE, 40, true, Near },
        { 10612, WT.RICOCHET, 14, false, Near }, { 10613, WT.HIGRAZE, 24, false, Near }, { 10614, WT.HIBULLET, 32, false, Near },
        { 10615, WT.CHARGE, 20, true, Near }, { 10616, WT.CHARGERAY, 10, true, Near }, { 10617, WT.HIEXPLOSION, 6, false, Near },
        { 10618, WT.HISNIPE, 4, false, Near }, { 10619, WT.RICOCHETRAY, 10, false, Near }, { 10620, WT.SWORD, 0, false, Near },
        { 10621, WT.INDUCTORMECH, 8, false, Near }, { 10622, WT.WIDERAPID, 30, true, Near },
        { 10623, WT.INDUCTORRAY, 10, false, TetherFar },
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_gun_kind_fired_from_its_key_hits_the_enemy_ahead_and_leaves_no_shot(int id, WT kind, int magazine, bool held, float distance)
    {
        ArmGun(id, kind, magazine);
        var ahead = new Vector3(distance, 0f, 0f);
        var target = Target(ahead);
        int life = target.m_Life;
        Press(ePAD.Y);
        Release();
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        bool hit = false;
        for (int i = 0; i < EndLimit && Warden.m_ActNo == eACT.SHOT1; i++)
        {
            target.Transform.Position = Warden.Transform.Position + ahead;
            Press(held && i < HeldFireFrames ? ePAD.Y : ePAD.NONE);
            hit |= target.m_Life < life;
        }

        Assert.True(hit || FramesUntil(() => target.m_Life < life, 120), $"{kind}: the shot never hit the enemy ahead");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), $"{kind}: the shot left the Warden in {Warden.m_ActNo}");
        Assert.True(FramesUntil(() => Shots.m_InstanceList.TrueForAll(s => !s.IsAlive), 700), $"{kind}: shots left behind");
    }

    /// <summary>The tethered ray's head runs out along the whole beam once its window opens, and bites the first enemy on its way.</summary>
    [Theory]
    [InlineData(Near)]
    [InlineData(4f)]
    [InlineData(6.5f)]
    [InlineData(TetherFar)]
    public void The_tethered_ray_bites_an_enemy_anywhere_along_its_reach(float distance)
    {
        ArmGun(10623, WT.INDUCTORRAY, 10);
        var ahead = new Vector3(distance, 0f, 0f);
        var target = Target(ahead);
        int life = target.m_Life;
        Press(ePAD.Y);
        Release();
        Assert.True(FramesUntil(() => target.m_Life < life, EndLimit), $"the ray never reached an enemy {distance} ahead");
    }
}
