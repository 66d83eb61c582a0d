using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The heat vents on the way down to the heart and in the heart's hall, on the real content: each leans its breath
/// along the floor, so that a Warden who waits short of one on the side it leans from is out of its reach while it
/// blows, and one who walks on through it stands in the breath; and each keeps its breath on its own side of the
/// lock walls: one on the way never breathes into the fight, one in the hall never over the walls.
/// </summary>
public sealed class RootVentTests : FlowTest
{
    private const int DeepestVeinMission = 15;

    /// <summary>Where one stops to wait for a vent, and a step past its mouth, from the vent along the way.</summary>
    private const float WaitShort = -2f, PastTheMouth = 1.2f;

    /// <summary>A puff's radius, and half a Warden's width: nearer than both, the puff touches him; and his height.</summary>
    private const float PuffRadius = 0.35f, Touch = PuffRadius + 0.5f, WardenHeight = 2.7f;

    /// <summary>More than a whole blast and rest of every vent, after the first delay of the latest.</summary>
    private const int Cycle = 400;

    [Theory]
    [InlineData("field_008_006", 3, -1)]
    [InlineData("field_008_007", 7, -1)]
    [InlineData("field_008_008", 1, +1)]
    public void Each_vent_breathes_past_its_mouth_and_never_back_where_the_Warden_waits(string field, int vents, int comesFrom)
    {
        using GameSession session = StartMissionBaked(DeepestVeinMission, "human000");
        CSceneManager.FieldChange(field, new Vector3(-34f, 0.5f, 0f), false);
        RunUntilFieldPlays(session, field, 600);

        var found = new List<CFieldBatteryObject>();
        session.World.FindComponents(found);
        Assert.Equal(vents, found.Count);
        Assert.All(found, v => Assert.Equal(CFieldBatteryObject.eTYPE.CRATER, v.m_Type));

        Transform fieldRoot = CSceneManager.GetFieldObject()!.Transform;
        float lockLeft = fieldRoot.Find("FieldLock_0")!.Position.X, lockRight = fieldRoot.Find("FieldLock_1")!.Position.X;

        // On the way down the Warden comes to each vent from the left, in the hall from the hall, on its right: each
        // leans its breath away from him.
        Assert.All(found, v => Assert.Equal(-comesFrom, MathF.Sign(v.Transform.TransformDirection(Vector3.Up).X)));

        var nearestWaiting = found.ToDictionary(v => v, _ => float.MaxValue);
        var nearestPast = found.ToDictionary(v => v, _ => float.MaxValue);
        var overTheWalls = found.ToDictionary(v => v, _ => float.MinValue);
        var puffs = new List<CShotInstance>();
        var puffVent = new Dictionary<CShotInstance, CFieldBatteryObject>();
        int frames = (int)found.Max(v => v.m_DelayTime) + Cycle;
        for (int frame = 0; frame < frames; frame++)
        {
            session.Frame();
            puffs.Clear();
            session.World.FindComponents(puffs);
            puffs.RemoveAll(p => p.m_Type != CShotManager.eTYPE.BREATH || p.m_No != CChara.EnemySide);
            foreach (CShotInstance puff in puffs)
            {
                float x = puff.Transform.Position.X;
                if (!puffVent.TryGetValue(puff, out CFieldBatteryObject? vent))
                {
                    // A puff is first seen in the frame it leaves its mouth, nearer to it than to any other vent.
                    vent = found.MinBy(v => MathF.Abs(v.Transform.Position.X - x))!;
                    puffVent[puff] = vent;
                }

                float at = vent.Transform.Position.X;
                bool inTheFight = at > lockLeft && at < lockRight;
                float past = inTheFight ? MathF.Max(lockLeft - (x - PuffRadius), x + PuffRadius - lockRight) : MathF.Min(x + PuffRadius - lockLeft, lockRight - (x - PuffRadius));
                overTheWalls[vent] = MathF.Max(overTheWalls[vent], past);
                nearestWaiting[vent] = MathF.Min(nearestWaiting[vent], FromBody(puff.Transform.Position, at - (comesFrom * WaitShort)));
                nearestPast[vent] = MathF.Min(nearestPast[vent], FromBody(puff.Transform.Position, at - (comesFrom * PastTheMouth)));
            }
        }

        foreach (CFieldBatteryObject vent in found)
        {
            float x = vent.Transform.Position.X;
            Assert.NotNull(vent.m_AttentionEmitter);
            Assert.True(overTheWalls[vent] <= 0f, $"the vent at {x} breathes {overTheWalls[vent]:0.00} over a lock wall");
            Assert.True(nearestWaiting[vent] > Touch, $"the vent at {x} breathes within {nearestWaiting[vent]:0.00} of the Warden waiting short of it");
            Assert.True(nearestPast[vent] < Touch, $"the vent at {x} breathes no nearer than {nearestPast[vent]:0.00} to a step past its mouth");
        }
    }

    /// <summary>How far a point is from a Warden standing on the floor at x, seen as an upright line from his feet to his head.</summary>
    private static float FromBody(Vector3 p, float x)
    {
        float dy = p.Y < 0f ? -p.Y : p.Y > WardenHeight ? p.Y - WardenHeight : 0f;
        float dx = p.X - x;
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
