/*
 * Plays bullets and cuts against fighters whose single attack stays open, so that the timing of a
 * swing does not decide the result. The constructor gives the shot manager a template for bullets
 * and decoys, Target places a fighter with a damage sphere, and Bullet fires a shot that flies
 * right. From there the tests follow the shot's remaining hits, its side and its owner, and the
 * attack id that victims and decoys remember. The last test sets two cuts against each other to
 * check the parry.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Combat;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>A fixture fighter whose one cut can be made a parrying cut; it holds its window open until told otherwise.</summary>
public sealed class FixtureFencer : CChara
{
    /// <summary>
    /// Read when the cut starts; a change made during the cut has no effect on it.
    /// </summary>
    public ATK_FLAG Flags = ATK_FLAG.POW_M | ATK_FLAG.MIDDLE;

    protected override bool ActAttack1()
    {
        // The set-up runs once per cut: AddActStep leaves step 0, so later frames do not reopen
        // the attack.
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            m_AtkFlag = Flags;
            m_AtkPowRate = m_TecPowRate = 1f;
            // The window runs from 1 to 200, far longer than the waits in the tests.
            SetAttackTime(1f, 200f);
            SetAttackCollision(eMOTGFXTYPE.BODY, "body", 0.5f, new Vector3(1f, 0f, 0f));
            AddActStep();
        }

        return true;
    }
}

public sealed class ShotAndParryTests : CharaTest
{
    private readonly CShotManager _shots;

    public ShotAndParryTests()
    {
        _shots = new GameObject("shotmanager").AddComponent<CShotManager>();
        GameObject bullet = ShotTemplate.Ball("bullet");
        _shots.m_ShotBasePrefab[(int)CShotManager.eTYPE.BULLET] = bullet;
        _shots.m_ShotBasePrefab[(int)CShotManager.eTYPE.DECOY] = bullet;
        MissionScene();
    }

    /// <summary>
    /// Side 0 is spawned as the player with the player's resource code, and the other side as an
    /// enemy. Both are turned left, so a player who must strike to the right needs its roll set
    /// back to 0.
    /// </summary>
    private FixtureFencer Target(Vector3 at, int side)
    {
        FixtureFencer t = Spawn<FixtureFencer>(at, side, 0f, side == 0, side == 0 ? CCharaParamData.ManResCode : EnemyCode);
        Frames(2);
        t.SetRoll(180f);
        t.SetDamageCollision("body", 0.5f, Vector3.Zero);
        return t;
    }

    /// <summary>A player's bullet flying right along the body's height.</summary>
    private CShotInstance Bullet(bool reflectable)
    {
        CShotInstance shot = CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.BULLET,
            new Vector3(0f, 1f, 0f), Quaternion.Identity, false)!;
        shot.m_Spd = new Vector3(0.45f, 0f, 0f);
        // The side the shot belongs to: 0 for the player, and 1 once an enemy has thrown it back.
        shot.m_No = 0;
        // Hits left to spend; the first one takes it to 0.
        shot.m_Ref = 1;
        shot.m_Radius = 0.25f;
        shot.m_bHitCheck = true;
        shot.m_bReflect = reflectable;
        // A new id for each bullet, since a victim ignores an id it already remembers.
        shot.m_AttackId = CChara.GetAttackId();
        shot.m_BaseAtk = PlayerAtk;
        shot.m_AtkRate = shot.m_TecRate = 1f;
        shot.m_AtkPowRate = shot.m_TecPowRate = 1f;
        shot.m_AtkFlag = CChara.ATK_FLAG.POW_W | CChara.ATK_FLAG.SHOT;
        return shot;
    }

    [Fact]
    public void A_bullet_that_reaches_a_damage_sphere_hurts_once_and_spends_its_hit()
    {
        Ground();
        FixtureFencer enemy = Target(new Vector3(4f, 0f, 0f), 1);
        CShotInstance shot = Bullet(reflectable: true);
        Assert.True(FramesUntil(() => enemy.m_Life < EnemyHp, 20), "the bullet never hit");
        Assert.Equal(CChara.eACT.DAMAGE, enemy.m_ActNo);
        Assert.Equal(0, shot.m_Ref);
        Assert.True(enemy.IsAttackId(shot.m_AttackId));
        int life = enemy.m_Life;
        // Ten more frames give the bullet time to pass through the body, and the life must not
        // drop again.
        Frames(10);
        Assert.Equal(life, enemy.m_Life);
    }

    [Fact]
    public void A_swinging_enemy_throws_a_reflectable_bullet_back_once_and_takes_no_damage()
    {
        Ground();
        FixtureFencer enemy = Target(new Vector3(4f, 0f, 0f), 1);
        enemy.ActNoReq(CChara.eACT.ATTACK1);
        // The swing needs a few frames to open before the bullet sets out.
        Frames(3);
        CShotInstance shot = Bullet(reflectable: true);
        Assert.True(FramesUntil(() => shot.m_No == 1, 20), "the bullet was never reflected");
        Assert.Equal(EnemyHp, enemy.m_Life);
        // The thrown-back bullet changes hands: it carries the enemy's id and side and flies at
        // 180. Its reflect flag is cleared, so it cannot be returned again, and its one hit is
        // still unspent.
        Assert.Equal(enemy.m_UniqueId, shot.m_UserCharaUniqueId);
        Assert.Equal(180f, shot.m_MoveAngle);
        Assert.False(shot.m_bReflect);
        Assert.Equal(1, shot.m_Ref);
    }

    [Fact]
    public void A_decoy_of_the_other_side_takes_the_bullet_and_remembers_it()
    {
        Ground();
        FixtureFencer enemy = Target(new Vector3(6f, 0f, 0f), 1);
        CShotInstance decoy = CShotManager.Create(null, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, CShotManager.eTYPE.DECOY,
            new Vector3(3f, 1f, 0f), Quaternion.Identity, false)!;
        // The decoy belongs to the enemy's side and stands at 3, between the bullet's start and
        // the enemy at 6.
        decoy.m_No = 1;
        decoy.m_Ref = 5;
        decoy.m_Radius = 0.5f;
        CShotInstance shot = Bullet(reflectable: false);
        Assert.True(FramesUntil(() => decoy.IsAttackId(shot.m_AttackId), 20), "the decoy never took the bullet");
        Assert.Equal(0, shot.m_Ref);
        // One hit is taken from each: the decoy goes from 5 to 4, and the bullet from 1 to 0, so
        // nothing is left for the enemy behind.
        Assert.Equal(4, decoy.m_Ref);
        Frames(10);
        Assert.Equal(EnemyHp, enemy.m_Life);
    }

    [Theory]
    [InlineData(EnemyHp, true)]
    [InlineData(1, false)]
    public void A_parried_cut_costs_an_enemy_a_sixth_unless_the_chip_would_kill_it(int enemyLife, bool chipOnly)
    {
        Ground();
        FixtureFencer player = Target(Vector3.Zero, 0);
        player.SetRoll(0f);
        FixtureFencer enemy = Target(new Vector3(1.5f, 0f, 0f), 1);
        enemy.m_Life = enemyLife;
        // OFFSET makes this the parrying cut. It has to be added before ATTACK1, because the flags
        // are copied at step 0.
        enemy.Flags |= CChara.ATK_FLAG.OFFSET;
        enemy.ActNoReq(CChara.eACT.ATTACK1);
        Frames(3);
        player.ActNoReq(CChara.eACT.ATTACK1);
        // The enemy remembers the cut's attack id even when it parries, so this marks the contact
        // in both cases.
        Assert.True(FramesUntil(() => enemy.IsAttackId(player.m_AttackId), 10), "the cut never reached");
        Frames(1);
        // At full life the enemy loses 1 to 20, makes no damage reaction, and the player's
        // OFFSETNUM count goes up to 1. With 1 life left the parry does not save it.
        if (chipOnly)
        {
            int chip = EnemyHp - enemy.m_Life;
            Assert.InRange(chip, 1, 20);
            Assert.NotEqual(CChara.eACT.DAMAGE, enemy.m_ActNo);
            Assert.Equal(1, player.m_Param!.GetCountTbl(CCharaData.eCOUNTLIST.OFFSETNUM));
        }
        else
        {
            Assert.True(enemy.IsDead());
        }
    }
}
