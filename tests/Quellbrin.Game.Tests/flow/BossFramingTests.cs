using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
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
        { 13, "field_006_003", 0f, -46f, -28f, "boss013a", ["head", "hull", "front_foot_1"] },
        { 15, "field_008_008", 0f, -38f, 4f, "boss008a", ["head_top", "gauge1", "coll"] },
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

    private static CChara? Boss() => WithId(BossId);
}
