using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>The slag serpent: its body trails its flight, breaks as the shared life falls, it flies its routes, charges through the Warden, hands over and is finished.</summary>
public sealed class SerpentTests : EnemyClassTest
{
    public SerpentTests()
        : base("boss002")
    {
        // The first-find pages of its drops and of the finisher have been read: no dialog stands over the fight.
        foreach (CGameManager.eFLAG found in (ReadOnlySpan<CGameManager.eFLAG>)[CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_MONEY, CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3])
        {
            CGameManager.GameData.SetFlag(found, true);
        }
    }

    private const string Code = "boss002a";

    /// <summary>A field of the given locators, placed before the serpent so that its routes find them.</summary>
    private void Locators(params (int Id, float X, float Y)[] points)
    {
        var field = new GameObject("field");
        foreach ((int id, float x, float y) in points)
        {
            var point = new GameObject("Locator_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), field.Transform);
            point.Transform.Position = new Vector3(x, y, 0f);
            point.AddComponent<CFieldLocator>();
        }

        field.AddComponent<CField>();
        Frames(1);
    }

    private CChara_Boss002 Serpent(float x, float y, eAITYPE ai = eAITYPE.TYPE1)
    {
        CChara_Boss002 serpent = Enemy<CChara_Boss002>(Code, x, y);
        serpent.m_AIType = ai;
        serpent.Transform.Position = new Vector3(x, y, 0f);
        serpent.m_OldPos = serpent.Transform.Position;
        serpent.ResetZanPos(0f);
        Frames(1);
        return serpent;
    }

    private static Vector3 Joint(CChara_Boss002 s, int i) => s.GetNodePos(CChara_Boss002.JointNodes[i]);

    /// <summary>A still serpent's trail lies straight behind the head, a joint every 3.2; it records nothing while it stays.</summary>
    [Fact]
    public void At_rest_its_joints_lie_in_a_line_behind_the_head()
    {
        StillEnemies();
        CChara_Boss002 serpent = Serpent(10f, 6f);
        Frames(3);
        for (int i = 0; i < CChara_Boss002.JointNum; i++)
        {
            Vector3 p = Joint(serpent, i);
            Assert.Equal(10f - (3.2f * i), p.X, 0.05f);
            Assert.Equal(6f, p.Y, 0.05f);
        }
    }

    /// <summary>Flown along its route, each joint keeps 3.2 of path behind the one before; a hidden joint drops out of the chain.</summary>
    [Fact]
    public void Its_body_follows_the_head_s_path_and_closes_up_behind_a_lost_joint()
    {
        Locators((1, 30f, 8f), (2, 30f, 60f), (5, -30f, 60f), (7, -30f, 8f));
        CChara_Boss002 serpent = Serpent(0f, 8f);
        Assert.True(FramesUntil(() => serpent.m_Boss002_NowLocator == 2, 1200), $"it never turned up the second leg; it reached {serpent.m_Boss002_NowLocator}");

        Assert.Equal(serpent.Transform.Position, Joint(serpent, 0));
        for (int i = 1; i < CChara_Boss002.JointNum; i++)
        {
            Assert.InRange((Joint(serpent, i) - Joint(serpent, i - 1)).Magnitude, 2.4f, 3.21f);
        }

        // At the top of the second leg the head points up; far enough back, the body still lies along the first leg.
        Assert.InRange(Euler(serpent, 0), 45f, 135f);
        Assert.Equal(8f, Joint(serpent, 23).Y, 1f);

        serpent.GetMotGfx(eMOTGFXTYPE.BODY)!.SetNodeVisibilityFromName(CChara_Boss002.JointNodes[3], false, false);
        Frames(1);
        Assert.InRange((Joint(serpent, 4) - Joint(serpent, 2)).Magnitude, 2.4f, 3.21f);
    }

    private static float Euler(CChara_Boss002 s, int joint)
    {
        var body = s.GetMotGfx(eMOTGFXTYPE.BODY)!;
        Matrix4x4 m = body.GetWorldMatrix(body.GetNodeIndexFromName(CChara_Boss002.JointNodes[joint], 0));
        return MathF.Atan2(m.M10, m.M00) * 180f / MathF.PI;
    }

    /// <summary>A blow that takes the shared life past a threshold breaks off the joint it struck; one blow past two thresholds breaks one joint and uses both.</summary>
    [Fact]
    public void A_blow_past_thresholds_of_its_life_breaks_off_the_joint_it_struck()
    {
        StillEnemies();
        CChara_Boss002 serpent = Serpent(Warden.Transform.Position.X + 1.5f, 1.5f);
        int total = serpent.GetTotalHp();
        serpent.m_Life = (int)(total * 0.905f);
        int visible = VisibleJoints(serpent);
        Assert.True(FramesUntil(() =>
        {
            Press(ePAD.X, 2);
            Release(8);
            return VisibleJoints(serpent) < visible;
        }, 200), "no blow broke a joint");
        Assert.Equal(visible - 1, VisibleJoints(serpent));
        Assert.True(serpent.m_bPartsBreak[0] && serpent.m_bPartsBreak[1], "both thresholds passed were not used");
        Assert.False(serpent.m_bPartsBreak[2]);
    }

    private static int VisibleJoints(CChara_Boss002 s)
    {
        var body = s.GetMotGfx(eMOTGFXTYPE.BODY)!;
        return CChara_Boss002.JointNodes.Count(body.IsNodeVisibilityFromName);
    }

    /// <summary>
    /// Left to itself it flies its first route locator by locator, a plain flight first; a serpent whose type was set
    /// without a route of its own takes its type's first route rather than circling for ever.
    /// </summary>
    [Fact]
    public void It_flies_its_route_locator_by_locator()
    {
        Locators((1, -12f, 8f), (2, 12f, 10f), (5, -12f, 12f), (7, 12f, 8f), (6, 0f, 14f), (4, -10f, 6f), (8, 10f, 6f), (3, 0f, 10f));
        CChara_Boss002 serpent = Serpent(0f, 9f);
        var reached = new List<int>();
        Assert.True(FramesUntil(() =>
        {
            if (reached.Count == 0 || reached[^1] != serpent.m_Boss002_NowLocator)
            {
                reached.Add(serpent.m_Boss002_NowLocator);
            }

            return reached.Contains(7);
        }, 3000), $"it never finished its first route; it reached {string.Join(", ", reached)}");
        Assert.Equal([0, 1, 2, 5, 7], reached);
        Assert.Equal(1, serpent.m_PathTypeIdx);
    }

    /// <summary>Its charge sets the whole body burning: flown back and forth through the Warden, it takes life off him.</summary>
    [Fact]
    public void Its_charge_burns_the_Warden_as_the_body_sweeps_through()
    {
        float x = Warden.Transform.Position.X;
        Locators((1, x - 14f, 2f), (2, x + 14f, 2f), (5, x - 14f, 2f), (7, x + 14f, 2f));
        CChara_Boss002 serpent = Serpent(x + 6f, 2f);
        serpent.m_Boss002_AttackCount = 1f;
        Assert.True(FramesUntil(() => serpent.m_ActNo == eACT.FATTACK1, 600), $"it never charged; it is in {serpent.m_ActNo}");
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 900), "the charge never burned the Warden");
        Assert.Equal(eACT.FATTACK1, serpent.m_ActNo);
    }

    /// <summary>At locator 15 it calls the second serpent in and leaves the fight.</summary>
    [Fact]
    public void At_the_hand_over_locator_it_calls_the_second_in_and_goes()
    {
        Locators((16, 20f, 10f), (15, -16f, 12f), (18, 0f, 16f));
        CChara_Boss002 serpent = Serpent(4f, 10f);
        serpent.m_PathTypeIdx = 3;
        serpent.m_AI.SetActionType(eACTIONTYPE.NONE);
        Assert.True(FramesUntil(() => serpent.m_AIType == eAITYPE.TYPE5, 3000), $"it never reached locator 15; it reached {serpent.m_Boss002_NowLocator}");
        Assert.True(FramesUntil(() => !serpent.GameObject.ActiveSelf, 300), "it never left the fight");
        Assert.False(serpent.m_bActive, "it left the scene but still counts as an active character");
    }

    /// <summary>
    /// Worn down and caught by the Warden in the air, it is finished: hung over the arena as a short chain, its head
    /// blows apart joint by joint, the rest goes up at once, and the Warden lands across the hall and stands again.
    /// With its tail broken off before, the six blasts take every joint and the last goes off where the serpent is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finished_from_the_air_its_chain_blows_apart_and_the_Warden_stands_again(bool tailLost)
    {
        StillEnemies();
        CChara_Boss002 serpent = Serpent(Warden.Transform.Position.X + 2f, 3.2f);
        if (tailLost)
        {
            serpent.GetMotGfx(eMOTGFXTYPE.BODY)!.SetNodeVisibilityFromName(CChara_Boss002.JointNodes[^1], false, false);
        }

        serpent.m_Id = CChara_Boss002.SerpentId;
        serpent.m_Life = 2;
        serpent.AddLife(-1, false, false, serpent.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Press(ePAD.A, 6);
        Release(4);
        Press(ePAD.X);
        Assert.Equal(eACT.DESTROYATTACK16, Warden.m_ActNo);
        Assert.Equal(eACT.DESTROYDAMAGE, serpent.m_ActNo);
        Release();

        Frames(2);
        Assert.Equal(new Vector3(-5f, 7.665488f, 0f), serpent.Transform.Position - new Vector3(0f, 0f, serpent.Transform.Position.Z));
        Assert.Equal(tailLost ? 6 : 7, VisibleJoints(serpent));
        Assert.True(FramesUntil(() => serpent.m_ActionTime >= 400f, 420), $"the reaction stalled at {serpent.m_ActionTime}");
        Assert.Equal(tailLost ? 0 : 1, VisibleJoints(serpent));
        Assert.True(FramesUntil(() => Gone(serpent), 30), "the finished serpent never left");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 400), $"the finisher left the Warden in {Warden.m_ActNo}");
        Assert.Equal(-25.71342f, Warden.Transform.Position.X, 0.5f);
    }
}
