using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The big fights on their real arenas, played by their own scripts: once the walls are down and the camera has
/// settled, the Warden and the boss's far ends are all on the screen.
/// </summary>
public sealed class BossFramingTests : FlowTest
{
    private const int BossId = 100;

    /// <summary>Frames after the walls close: the fight's opening lines and the camera's easing into its framing.</summary>
    private const int SettleFrames = 300;

    /// <summary>The top of a standing human over its feet, in units.</summary>
    private const float WardenHeight = 2.7f;

    public static TheoryData<int, string, float, float, float, string, string[]> Fights => new()
    {
        // mission, arena, its floor, where the fight's box starts it, where the Warden stands, the boss's figure and the nodes of it that must be seen with him
        { 8, "field_003_007", 10.65f, -17f, -4f, "boss006a", ["head", "tail2", "r_foot"] },
        { 13, "field_006_003", 0f, -46f, -28f, "boss013a", ["head", "hull", "haunch", "front_foot_1"] },
        { 15, "field_008_008", 0f, -38f, 4f, "boss008a", ["head_top", "gauge1", "coll"] },
        { 185, "field_006_004", 0f, 56.1f, 38.1f, "boss013a", ["head", "hull", "haunch", "front_foot_1"] },
    };

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_Warden_and_the_boss_are_both_in_the_picture(int mission, string arena, float floor, float boxX, float standX, string figure, string[] nodes)
    {
        using GameSession session = StartMissionBaked(mission, figure, "human000");
        CSceneManager.FieldChange(arena, new Vector3(boxX, floor + 0.5f, 0f), false);
        RunUntilFieldPlays(session, arena, 900);
        CSceneManager scene = CSceneManager.Instance!;
        CChara warden = CChara.GetControlChara()!;
        RunUntil(session, () => scene.IsFieldLockCollision() && Boss() is { m_bActive: true }, 900);
        CCharaHelper.SetPos(0, new Vector3(standX, floor + 0.5f, 0f));

        for (int i = 0; i < SettleFrames; i++)
        {
            warden.m_Life = warden.GetTotalHp();
            session.Frame();
        }

        Camera camera = CCamera.GetCamera()!.m_Camera!;
        CChara boss = Boss()!;
        var unseen = new List<string>();
        foreach ((string who, Vector3 at) in nodes.Select(n => ($"the boss's {n}", boss.GetNodePos(n)))
            .Append(("the Warden's head", warden.GetFootPos() + new Vector3(0f, WardenHeight, 0f))).Append(("the Warden's feet", warden.GetFootPos())))
        {
            Vector3 p = camera.WorldToViewportPoint(at);
            if (p.Z <= 0f || p.X < 0f || p.X > 1f || p.Y < 0f || p.Y > 1f)
            {
                unseen.Add($"{who} at ({at.X:0.0}, {at.Y:0.0}) shows at ({p.X:0.00}, {p.Y:0.00}) of the screen");
            }
        }

        Assert.True(unseen.Count == 0, $"{arena}, camera at {camera.Transform.Position}: " + string.Join("; ", unseen));
        Warnings.Clear();
    }

    public static TheoryData<int, string, float, int, string> WallFights => new()
    {
        // mission, arena, where the fight's box starts it, the boss and its figure; both arenas lock from -18 to 14
        { 3, "field_001_011", -14f, 50, "boss004a" },
        { 184, "field_001_015", -14f, 50, "boss004a" },
    };

    /// <summary>
    /// The Warden boosts across the lock to its far wall and fights there, the brawler beside her: she stays
    /// whole on the screen. The fight's framing stands back by the spread to the boss; the field camera would close in
    /// on the pair and, trailing her run and clipped to the lock, leave her back past the edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(WallFights))]
    public void Run_to_a_lock_wall_the_Warden_stays_whole_in_the_picture(int mission, string arena, float boxX, int bossId, string figure)
    {
        using GameSession session = StartMissionBaked(mission, figure, "human000");
        CSceneManager.FieldChange(arena, new Vector3(boxX, 0.5f, 0f), false);
        RunUntilFieldPlays(session, arena, 900);
        CSceneManager scene = CSceneManager.Instance!;
        CChara warden = CChara.GetControlChara()!;
        RunUntil(session, () => scene.IsFieldLockCollision() && WithId(bossId) is { m_bActive: true } && CChara.ms_bControl, 1200);
        Camera camera = CCamera.GetCamera()!.m_Camera!;
        float worst = float.MinValue, worstX = 0f;
        float x = RunFrom;
        for (int i = 0; i < SettleFrames + WallFrames; i++)
        {
            if (i >= SettleFrames)
            {
                x = MathF.Min(x + RunSpeed, AtWall);
            }

            warden.m_Life = warden.GetTotalHp();
            CCharaHelper.SetPos(0, new Vector3(x, 0.5f, 0f));
            session.Frame();
            if (i < SettleFrames)
            {
                continue;
            }

            foreach (Vector3 at in new[] { warden.GetFootPos(), warden.GetFootPos() + new Vector3(0f, WardenHeight, 0f) })
            {
                Vector3 left = camera.WorldToViewportPoint(at - new Vector3(HalfBody, 0f, 0f));
                Vector3 right = camera.WorldToViewportPoint(at + new Vector3(HalfBody, 0f, 0f));
                float past = MathF.Max(-left.X, right.X - 1f);
                if (past > worst)
                {
                    worst = past;
                    worstX = warden.Transform.Position.X;
                }
            }
        }

        Assert.True(worst <= 0f, $"{arena}: the Warden at x {worstX:0.0} reached {worst:0.000} of the screen past its edge, camera at {camera.Transform.Position}");
        Warnings.Clear();
    }

    /// <summary>Where the run starts, by the near wall, and the spot by the far wall that it ends at: as near as the Warden gets to it.</summary>
    private const float RunFrom = -10f, AtWall = 12.9f;

    /// <summary>The run's pace, in units a frame: a Warden's boost.</summary>
    private const float RunSpeed = 0.25f;

    /// <summary>Frames of the run and of the fight at the wall that are watched.</summary>
    private const int WallFrames = 180;

    /// <summary>Half the width of a standing Warden, in units.</summary>
    private const float HalfBody = 0.45f;

    /// <summary>
    /// Stood on a slab of the root strider's back in its hall, the rider is whole on the screen: the camera keeps the
    /// height it has over the hall's floor and does not climb further for the ridden floor.
    /// </summary>
    [Fact]
    public void Riding_the_root_strider_the_Warden_stays_whole_in_the_picture()
    {
        const string arena = "field_008_005";
        using GameSession session = StartMissionBaked(11, "boss009a", "human000");
        CSceneManager.FieldChange(arena, new Vector3(-28f, 0.5f, 0f), false);
        RunUntilFieldPlays(session, arena, 900);
        CSceneManager scene = CSceneManager.Instance!;
        CChara warden = CChara.GetControlChara()!;
        RunUntil(session, () => scene.IsFieldLockCollision() && Boss() is { m_bActive: true } boss && boss.Transform.Position.Y < 0.5f && CChara.ms_bControl, 1800);
        CChara.ms_bAI = false;
        try
        {
            Transform strider = Boss()!.Transform;
            Transform[] plates = [strider.Find(CChara_Boss009.NODE_COLL0)!, strider.Find(CChara_Boss009.NODE_COLL1)!];
            CCharaHelper.SetPos(0, plates[0].Position + new Vector3(0f, 0.6f, 0f));
            for (int i = 0; i < 120 && !(plates.Contains(warden.m_FloorTransform) && warden.tstPRGFLG(CChara.PRG_FLAG.FLOAT) == 0); i++)
            {
                session.Frame();
            }

            Assert.True(plates.Contains(warden.m_FloorTransform), $"the Warden never stood on its back: she is at {warden.Transform.Position} on {warden.m_FloorTransform?.GameObject.Name}");
            for (int i = 0; i < SettleFrames; i++)
            {
                warden.m_Life = warden.GetTotalHp();
                session.Frame();
            }

            Assert.Contains(warden.m_FloorTransform, plates);
            Camera camera = CCamera.GetCamera()!.m_Camera!;
            Vector3 feet = camera.WorldToViewportPoint(warden.GetFootPos());
            Vector3 head = camera.WorldToViewportPoint(warden.GetFootPos() + new Vector3(0f, WardenHeight, 0f));
            Assert.True(feet.Y >= 0f && head.Y <= 1f, $"the rider's feet show at {feet.Y:0.00} and head at {head.Y:0.00} of the screen's height, camera at {camera.Transform.Position}");
        }
        finally
        {
            CChara.ms_bAI = true;
        }

        Warnings.Clear();
    }

    private static CChara? Boss() => WithId(BossId);
}
