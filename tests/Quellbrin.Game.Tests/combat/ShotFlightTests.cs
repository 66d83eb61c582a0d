/*
 * Flies one shot per move type through the world frame by frame and checks that it ends, and
 * whether it left its starting place first. Make builds each shot with the player as its user, and
 * the theory then only steps frames and measures distance. The second theory uses the same Make
 * for arrows, but reports a hit to them by hand, so no collision has to happen. The constructor
 * has to load the authored templates before any shot can be made.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using MT = Quellbrin.Game.Combat.CShotInstance.eMOVTYPE;
using ST = Quellbrin.Game.Combat.CShotManager.eTYPE;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>A shot of each move type, made by the player from an authored template with nothing to hit, flies (or stands) and ends.</summary>
public sealed class ShotFlightTests : WeaponTest
{
    private static readonly Vector3 From = new(0.5f, 1.5f, 0f);

    public ShotFlightTests() => UseAuthoredShots();

    /// <summary>
    /// The template counts only in the last arm of the switch. The four types with a factory of
    /// their own ignore it, so their template in the theory data is just a label.
    /// </summary>
    private CShotInstance Make(MT move, ST template)
    {
        const CChara.eWEAPONHANDTYPE none = CChara.eWEAPONHANDTYPE.NONE;
        CShotInstance? shot = move switch
        {
            MT.GRENADE => CShotManager.CreateGrenade(Player, none, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, From, new Vector3(0.1f, 0.15f, 0f), false),
            MT.GRENADE_PHYSIC => CShotManager.CreateGrenadePhysic(Player, none, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, From, true),
            MT.SHURIKEN => CShotManager.CreateShuriken(Player, none, 0, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, From),
            MT.FMINE => CShotManager.CreateFMine(Player, none, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, From, new Vector3(0.1f, 0f, 0f), new Vector3(-0.002f, 0f, 0f), 120f),
            _ => CShotManager.Create(Player, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, template, From, Quaternion.Identity, false),
        };
        Assert.NotNull(shot);
        // Shots from the general Create get their move type, speed and time by hand, which lets
        // one template serve several types, as ARROW does for four of them. The other four keep
        // the motion their factory gave them.
        if (move is not (MT.GRENADE or MT.GRENADE_PHYSIC or MT.SHURIKEN or MT.FMINE))
        {
            shot.m_MoveType = move;
            shot.m_Spd = new Vector3(0.2f, 0.02f, 0f);
            shot.m_TimeMax = move is MT.FIX or MT.GRAVITY ? 0f : 90f;
        }

        return shot;
    }

    [Theory]
    [InlineData(MT.NORMAL, ST.BULLET, true)]
    [InlineData(MT.HOMING, ST.INDUCTOR, true)]
    [InlineData(MT.FIX, ST.RAY, false)]
    [InlineData(MT.MINE, ST.MINE, true)]
    [InlineData(MT.FMINE, ST.MINE, true)]
    [InlineData(MT.GRENADE, ST.GRENADE, true)]
    [InlineData(MT.GRENADE_PHYSIC, ST.GRENADE, true)]
    [InlineData(MT.RICOCHET, ST.RICOCHET, true)]
    [InlineData(MT.RICOCHETRAY, ST.RICOCHETRAY, true)]
    [InlineData(MT.MECH, ST.MECH, true)]
    [InlineData(MT.LAVE, ST.LAVE, true)]
    [InlineData(MT.ARROW, ST.ARROW, true)]
    [InlineData(MT.ARROW_LIMIT, ST.ARROW, true)]
    [InlineData(MT.ARROWGHIT, ST.ARROW, false)]
    [InlineData(MT.ARROWGHIT_LIMIT, ST.ARROW, false)]
    [InlineData(MT.DECOY, ST.DECOY, true)]
    [InlineData(MT.GRAVITY, ST.INDUCTORRAY, false)]
    [InlineData(MT.ENEMY011_WEAPON, ST.ENEMY011_WEAPON, true)]
    [InlineData(MT.SHURIKEN, ST.SHURIKEN1, true)]
    public void A_shot_of_each_move_type_flies_or_stands_and_ends(MT move, ST template, bool flies)
    {
        CShotInstance shot = Make(move, template);
        Vector3 start = shot.Transform.Position;
        float farthest = 0f;
        int frames = 0;
        // The cap of 1200 frames turns a shot that never ends into a failed assert instead of a
        // hung test run.
        while (shot.IsAlive && frames < 1200)
        {
            Frames(1);
            frames++;
            // The position is read only while the shot lives, so nothing that happens to it on its
            // last frame counts as flight.
            if (shot.IsAlive)
            {
                farthest = MathF.Max(farthest, (shot.Transform.Position - start).Magnitude);
            }
        }

        Assert.False(shot.IsAlive, move + " still alive after " + frames + " frames");
        // Checks both directions: a flying type must pass 0.3 and a standing one must not. At the
        // speed of 0.2 set in Make, two frames give about 0.4, which is enough.
        Assert.Equal(flies, farthest > 0.3f);
    }

    /// <summary>
    /// An arrow whose last hit sticks it in a character rides on that character; a plain one gives up its trigger, which
    /// could only ever meet the field to no effect, while a timed one keeps it for the blast that reacts to the field.
    /// </summary>
    [Theory]
    [InlineData(MT.ARROW, false)]
    [InlineData(MT.ARROW_LIMIT, true)]
    public void An_arrow_stuck_in_a_character_rides_on_it_and_keeps_its_trigger_only_when_timed(MT move, bool keepsTrigger)
    {
        CChara target = Spawn(new Vector3(4f, 0f, 0f));
        Frames(2);
        CShotInstance arrow = Make(move, ST.ARROW);
        Collider trigger = Assert.IsAssignableFrom<Collider>(arrow.GameObject.GetComponent<Collider>());
        Assert.True(trigger.Enabled);

        arrow.SetAttackResult(target, target.GetNodePosFromIdx(0), 0);
        Assert.Equal(target.m_UniqueId, arrow.m_TargetCharaUniqueId);
        Assert.Equal(keepsTrigger, trigger.Enabled);

        target.Transform.Position += new Vector3(2f, 0f, 0f);
        Frames(2);
        Assert.True(arrow.IsAlive);
        // The float 1f is a tolerance, not a number of decimals. The target moved by 2, so an
        // arrow left at the point of the hit would be too far off to pass.
        Assert.Equal(target.GetNodePosFromIdx(0).X, arrow.Transform.Position.X, 1f);
    }
}
