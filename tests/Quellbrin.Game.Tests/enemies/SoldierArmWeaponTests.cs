/*
 * Checks the timing, number and settings of the shot objects that three of the soldier's kinds
 * fire from the arm. The constructor builds the shot and effect managers and fills the shot
 * prefabs with simple balls. Fire then plays one whole SHOT1 and logs each new entry of the
 * manager's instance list, and the tests compare that log with the expected rhythm.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Tests.Combat;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The kinds that fire shot objects, with a shot manager whose families are small trigger balls.</summary>
public sealed class SoldierArmWeaponTests : SoldierTest
{
    private readonly CShotManager _shots;

    public SoldierArmWeaponTests()
    {
        _shots = new GameObject("shotmanager").AddComponent<CShotManager>();
        new GameObject("effectmanager").AddComponent<CEffectManager>();
        // Every slot gets a ball, so whichever shot index a kind asks for has a prefab to copy.
        for (int i = 0; i < _shots.m_ShotBasePrefab.Length; i++)
        {
            _shots.m_ShotBasePrefab[i] = ShotTemplate.Ball("shot" + i);
        }
    }

    /// <summary>Every shot the soldier made during its arm weapon, with the action time at which it appeared.</summary>
    private List<(CShotInstance Shot, float Time, uint AttackId)> Fire(string code)
    {
        CChara_Enemy001 s = Soldier(Vector3.Zero, code);
        Frames(2);
        s.ActNoReq(CChara.eACT.SHOT1);
        // ActNoReq only files a request; the action starts on a later frame, and the loop below
        // would end at once if it were entered before that.
        Assert.True(UntilAction(s, CChara.eACT.SHOT1, 5));
        var made = new List<(CShotInstance, float, uint)>();
        var seen = new HashSet<CShotInstance>();
        // Watching goes on to 170, well past the last expected shot near 120, so a late shot is
        // logged and fails the callers' time ranges.
        while (s.m_ActNo == CChara.eACT.SHOT1 && s.m_ActionTime < 170f)
        {
            Frames(1);
            foreach (CShotInstance shot in _shots.m_InstanceList)
            {
                if (seen.Add(shot))
                {
                    // The attack id is copied on the frame the shot is first seen, so the log
                    // keeps the id it was born with.
                    made.Add((shot, s.m_ActionTime, shot.m_AttackId));
                }
            }
        }

        return made;
    }

    [Fact]
    public void The_fire_breath_puffs_from_frame_55_to_120_and_takes_a_fresh_attack_id_every_10_frames()
    {
        List<(CShotInstance Shot, float Time, uint AttackId)> made = Fire(CChara_Enemy001.CODE_ENEMY001B);

        Assert.InRange(made.Count, 14, 18);
        Assert.InRange(made[0].Time, 55f, 57f);
        Assert.InRange(made[^1].Time, 115f, 121f);
        var ids = new HashSet<uint>();
        foreach ((_, _, uint id) in made)
        {
            ids.Add(id);
        }

        // Ids renewed at 55, 65 and so on up to 115 make 7; one either way is allowed for the
        // frame on which firing starts and stops.
        Assert.InRange(ids.Count, 6, 8);
    }

    [Theory]
    [InlineData(CChara_Enemy001.CODE_ENEMY001C, 6, 7)]
    [InlineData(CChara_Enemy001.CODE_ENEMY001D, 4, 5)]
    public void Bubbles_come_every_10_frames_and_missiles_every_15(string code, int least, int most)
    {
        List<(CShotInstance Shot, float Time, uint AttackId)> made = Fire(code);

        Assert.InRange(made.Count, least, most);
        Assert.All(made, m => Assert.InRange(m.Time, 55f, 121f));
    }

    [Fact]
    public void A_missile_flies_long_turns_slowly_and_can_be_sent_back()
    {
        List<(CShotInstance Shot, float Time, uint AttackId)> made = Fire(CChara_Enemy001.CODE_ENEMY001D);

        CShotInstance missile = made[0].Shot;
        Assert.Equal(600f, missile.m_TimeMax);
        Assert.Equal(0.75f, missile.m_AddMoveAngle);
        Assert.True(missile.m_bReflect);
    }
}
