using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The mouth: the charge laser, and the spits of its young, of homing missiles and of mines.</summary>
public partial class CChara_Boss010
{
    /// <summary>The young it keeps waiting in the field have the five ids after its own.</summary>
    private const int SpitFirst = 1, SpitLast = 5;

    /// <summary>The laser: the light gathers at the mouth from 30 for 60 frames, and the ray leaves at 121, twice as wide and three times as long.</summary>
    private const float LaserCharge = 30f, LaserFire = 121f, LaserGlow = 60f, LaserRadius = 2f, LaserLength = 3f;

    /// <summary>A spat young leaves the mouth at 0.25 a frame, from 50 degrees down to 10 up, and falls.</summary>
    private const float SpitLow = -50f, SpitHigh = 10f, SpitSpeed = 0.25f, SpitFall = -0.00686f;

    /// <summary>Missiles and mines leave from up to a unit ahead of the mouth and a unit above or below it.</summary>
    private const float SpreadAhead = 1f, SpreadSide = 1f;

    /// <summary>A missile: leaving at a whole angle from -30 to 29, curling 0.75 to 2.5 a frame, at 0.15 to 0.2 a frame for 600 frames.</summary>
    private const int MissileAngleLow = -30, MissileAngleTop = 30;
    private const float MissileTopSpeed = 0.185f, CurlLow = 0.75f, CurlHigh = 2.5f, MissileSlow = 0.15f, MissileFast = 0.2f, MissileLife = 600f;

    /// <summary>A mine is thrown forward (or a little back) and down, and is half again as big.</summary>
    private const float MineBack = -8f, MineForward = 40f, MineDownLow = -10f, MineDownHigh = -5f, MineScale = 1.5f;

    /// <summary>The beats of the spits: the frame, and how many of its kind go out on it; the first comes with a howl.</summary>
    private static readonly (float At, int Count)[] EnemyBeats = [(81f, 1), (95f, 1), (100f, 1), (105f, 1), (110f, 1)];
    private static readonly (float At, int Count)[] MechBeats = [(81f, 1), (95f, 1), (105f, 1), (115f, 1), (125f, 1)];
    private static readonly (float At, int Count)[] MineBeats = [(81f, 2), (95f, 2), (105f, 2), (115f, 1), (125f, 1)];

    /// <summary>The mouth lowered, the light gathering in it, and a ray that follows the mouth as it sweeps.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_ATTACK1);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(LaserCharge):
                ChargeAt(NODE_MOUTH, LaserGlow);
                AddActStep();
                break;
            case 2 when IsActionTime(LaserFire):
                ChargeRayFrom(NODE_MOUTH, LaserRadius, LaserLength);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Five of its young flung out of the mouth, the first inactive ones by id.</summary>
    protected override bool ActAttack5() => Spits(EnemyBeats, SpitEnemy);

    /// <summary>Five homing missiles.</summary>
    protected override bool ActAttack6() => Spits(MechBeats, Spit_Mech);

    /// <summary>Eight mines, two at a time, then one.</summary>
    protected override bool ActAttack7() => Spits(MineBeats, Spit_Mine);

    private bool Spits((float At, int Count)[] beats, Action spit)
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            PlayAnim(CLIP_ATTACK5);
            SetXSpd(0f, 0f);
            AddActStep();
            return true;
        }

        int beat = m_ActStep - 1;
        if (beat < beats.Length)
        {
            if (IsActionTime(beats[beat].At))
            {
                if (beat == 0)
                {
                    Howl();
                }

                for (int i = 0; i < beats[beat].Count; i++)
                {
                    spit();
                }

                AddActStep();
            }

            return true;
        }

        return !IsAnimEnd() || EndToKamae();
    }

    /// <summary>Wakes the first of its young that waits inactive and flings it out of the mouth; none waiting, nothing.</summary>
    public void SpitEnemy()
    {
        CChara? young = null;
        for (int id = m_Id + SpitFirst; id <= m_Id + SpitLast && young == null; id++)
        {
            if (GetObjectFromId(id) is { m_bActive: false } c)
            {
                young = c;
            }
        }

        if (young == null)
        {
            return;
        }

        float a = DrawBetween(SpitLow, SpitHigh) * MathF.PI / 180f;
        young.Transform.SetPositionAndRotation(GetNodePos(NODE_MOUTH), Transform.Rotation);
        young.SetXSpd(MathF.Cos(a) * SpitSpeed, 0f);
        young.SetYSpd(MathF.Sin(a) * SpitSpeed, SpitFall);
        CSceneManager.AddCharaActReq(young.m_Id, eACT.EVENT3);
    }

    /// <summary>Where a missile or a mine leaves: a little ahead of the mouth, a little above or below it.</summary>
    private Vector3 SpitPoint() =>
        GetNodePos(NODE_MOUTH) + Transform.Rotation * new Vector3(DrawBetween(0f, SpreadAhead), DrawBetween(-SpreadSide, SpreadSide), 0f);

    /// <summary>One homing missile; its sound plays whether or not the missile was made.</summary>
    public void Spit_Mech()
    {
        int angle = Engine.Scenes.World.Current.Random.Range(MissileAngleLow, MissileAngleTop);
        if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, SpitPoint(), angle, MissileTopSpeed) is { } missile)
        {
            missile.m_AddMoveAngle = DrawBetween(CurlLow, CurlHigh);
            missile.m_TimeMax = MissileLife;
            float s = DrawBetween(MissileSlow, MissileFast);
            missile.m_Spd = missile.m_MaxSpd = new Vector3(s, 0f, 0f);
            missile.m_Acc = Vector3.Zero;
            missile.m_bReflect = true;
        }

        PlaySE(CSoundManager.eID.MISSILE, false);
    }

    /// <summary>One mine, thrown by its rigid body.</summary>
    public void Spit_Mine()
    {
        if (CShotManager.CreateGrenadePhysic(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, SpitPoint(), false) is not { } mine)
        {
            return;
        }

        if (mine.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.AddImpulse(Transform.Rotation * new Vector3(DrawBetween(MineBack, MineForward), DrawBetween(MineDownLow, MineDownHigh), 0f));
        }

        mine.Transform.LocalScale = new Vector3(MineScale, MineScale, MineScale);
    }

    /// <summary>Any of its young is about in the field.</summary>
    public bool IsMySpitEnemy()
    {
        foreach (CChara c in m_ObjectList)
        {
            if (c != null && c.m_bActive && c.m_Id >= m_Id + SpitFirst && c.m_Id <= m_Id + SpitLast)
            {
                return true;
            }
        }

        return false;
    }
}
