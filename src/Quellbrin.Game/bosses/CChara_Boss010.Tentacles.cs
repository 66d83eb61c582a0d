using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The phase stagger, the howl's blast, and the tentacles: the slam, the sweep and the geysers.</summary>
public partial class CChara_Boss010
{
    /// <summary>The stagger: the body trembles from 40 to 151, and it howls again at 350.</summary>
    private const float TrembleFrom = 40f, TrembleUntil = 151f, StaggerHowl = 350f, TrembleTime = 110f;
    private static readonly Vector3 Tremble = new(0.15f, 0f, 0f), TrembleStep = new(60f, 0f, 0f), TrembleDecay = new(1f, 0f, 0f);

    /// <summary>The howl's blast: a sphere of 10 round the head that throws whoever it meets away, from 74 to 78.</summary>
    private const float BlastFrom = 74f, BlastTo = 78f, BlastRadius = 10f, BlastPush = 0.25f, BlastBrake = -0.003f;

    /// <summary>The slam: its cry at 25, the tentacle down through 141 to 159, the floor struck at 157.</summary>
    private const float SlamCry = 25f, SlamFrom = 141f, SlamTo = 159f, SlamImpact = 157f, SlamPower = 1.5f, SlamAngle = -80f;
    private const float SlamNearDust = 5f, SlamFarDust = 15f;

    /// <summary>The sweep: a quarter-power hit that lands again every 2 frames from 92 until about 103.</summary>
    private const float SweepFrom = 92f, SweepTo = 94f, SweepUntil = 101f, SweepRepeat = 2f, SweepPower = 0.25f, SweepAngle = 45f, SweepStiffGap = 30f;

    /// <summary>Over these heights above its floor, a leaping player meets the high or the middle sweep.</summary>
    private const float HighSweepAbove = 11f, MiddleSweepAbove = 5f;

    /// <summary>The geysers: the tentacle's first reach from 87 to 95, a geyser at each beat, its cry at 132.</summary>
    private const float GeyserReachFrom = 87f, GeyserReachTo = 95f, GeyserAngle = 70f, GeyserCry = 132f, GeyserRayHeight = 20f;

    /// <summary>The four beats of the geysers, each with the tentacle's window that follows it (the last has none).</summary>
    private static readonly (float Beat, float WindowFrom, float WindowTo)[] GeyserBeats =
    [
        (95f, 128f, 136f),
        (136f, 169f, 177f),
        (177f, 210f, 218f),
        (218f, 0f, 0f),
    ];

    /// <summary>The marks that warn where the geysers will rise, in the field's own coordinates: place, time, delay.</summary>
    private static readonly (Vector3 At, float Time, float Delay)[] GeyserMarks =
    [
        (new Vector3(15.9f, 0f, 0f), 95f, 0f),
        (new Vector3(4f, 0f, 0f), 116f, 20f),
        (new Vector3(12.5f, 0f, 0f), 137f, 40f),
        (new Vector3(21.5f, 0f, 0f), 158f, 60f),
    ];

    /// <summary>Spheres along a tentacle, each 1.35 further along it, a little to one side.</summary>
    private const float TentacleRadius = 2.5f, TentacleStep = 1.35f;
    private const float SlamSide = -1f, SweepSide = -2f, GeyserSide = 0.6f;
    private const int SlamSpheres = 5, LongSpheres = 10;

    /// <summary>The phase stagger: it howls, trembles, and howls once more.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                ForceTakeOn(true);
                setACTFLG(ACT_FLAG.STAND_DAMAGE);
                PlayAnim(CLIP_DAMAGE);
                Howl();
                ResetSpdAll();
                AddActStep();
                break;
            case 1 when IsActionTime(TrembleFrom):
                m_Shake.SetShake(Tremble, Vector3.Zero, TrembleStep, TrembleDecay, TrembleTime);
                AddActStep();
                break;
            case 2 when IsActionTime(TrembleUntil):
                m_Shake.Reset();
                AddActStep();
                break;
            case 3 when IsActionTime(StaggerHowl):
                Howl();
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return false;
        }

        return true;
    }

    /// <summary>The howl: no harm, but a blast that throws a player near its head away.</summary>
    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP1);
                SetAtkBSpdRev(BlastPush, BlastBrake);
                SetAttackCollision(NODE_HEAD, BlastRadius, HeadOffset);
                SetAttackTime(BlastFrom, BlastTo);
                Log.Info("Howling");
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(BlastFrom):
                Howl();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The left tentacle raised high and brought down on the floor before it.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginTentacle(ATK_FLAG.TATAB | ATK_FLAG.POW_S, SlamPower, SlamAngle, (SlamFrom, SlamTo), CLIP_ATTACK2);
                AlongTentacle(NODE_L_TENTACLE, SlamSide, SlamSpheres);
                AddActStep();
                break;
            case 1 when IsActionTime(SlamCry):
                Howl();
                AddActStep();
                break;
            case 2 when IsActionTime(SlamImpact):
                SHAKE_L();
                Vector3 root = GetNodePos(NODE_L_TENTACLE);
                Vector3 near = GetGroundPos(root + Transform.TransformDirection(new Vector3(SlamNearDust, 0f, 0f)));
                Vector3 far = GetGroundPos(root + Transform.TransformDirection(new Vector3(SlamFarDust, 0f, 0f)));
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, near, Transform.Rotation);
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, far, Transform.Rotation);
                CSoundManager.PlaySE(CSoundManager.eID.BOSSTAKEON, near, 1f, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The right tentacle swept along the floor, or through the air at a leaping player, hitting again and again.</summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginTentacle(ATK_FLAG.POW_S, SweepPower, SweepAngle, (SweepFrom, SweepTo), SweepClip());
                setATKFLG2(ATK_FLAG2.FORCESTIFFGAP);
                m_AtkStiffGap = SweepStiffGap;
                AlongTentacle(NODE_R_TENTACLE, SweepSide, LongSpheres);
                AddActStep();
                break;
            case 1:
                if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
                {
                    SetAttackTime(m_ActionTime, m_ActionTime + SweepRepeat);
                }

                if (IsActionTime(SweepUntil))
                {
                    AddActStep();
                }

                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The sweep that meets the player where he is: high, middle, or along the floor.</summary>
    private string SweepClip()
    {
        Vector3 toTarget = Vector3.Zero;
        if (GetAITargetChara(ref toTarget, false) is not { } target || target.tstPRGFLG(PRG_FLAG.FLOAT) == 0)
        {
            return CLIP_ATTACK3;
        }

        float h = MathF.Abs(target.Transform.Position.Y - m_FloorY);
        return h > HighSweepAbove ? CLIP_ATTACK3_1 : h > MiddleSweepAbove ? CLIP_ATTACK3_2 : CLIP_ATTACK3;
    }

    /// <summary>The left tentacle driven into the floor four times along the field, a geyser rising where the marks warned.</summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginTentacle(ATK_FLAG.UKI | ATK_FLAG.POW_S, 1f, GeyserAngle, (GeyserReachFrom, GeyserReachTo), CLIP_ATTACK4);
                AlongTentacle(NODE_L_TENTACLE, GeyserSide, LongSpheres);
                foreach ((Vector3 at, float time, float delay) in GeyserMarks)
                {
                    CGIndScreenManager.CreateLandingArea(at, time, delay, false);
                }

                AddActStep();
                break;
            case 1 or 3 or 4 or 5 when IsActionTime(GeyserBeats[GeyserBeat].Beat):
                (_, float from, float to) = GeyserBeats[GeyserBeat];
                CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, GetGroundPos(GetNodePos(NODE_L_TENTACLE_TOP) + new Vector3(0f, GeyserRayHeight, 0f)), false);
                if (to > 0f)
                {
                    SetAttackTime(from, to);
                }

                AddActStep();
                break;
            case 2 when IsActionTime(GeyserCry):
                Howl();
                AddActStep();
                break;
            case 6 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The beat of the geysers that the step waits for: the cry's step sits between the first and the second.</summary>
    private int GeyserBeat => m_ActStep == 1 ? 0 : m_ActStep - 2;

    private void BeginTentacle(ATK_FLAG flags, float power, float elevation, (float From, float To) window, string clip)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        setATKFLG(flags);
        SetAtkPowRate(power, 1f, eATKTYPE.NORMAL);
        SetAttackAngle(0f, elevation);
        SetAttackTime(window.From, window.To);
        PlayAnim(clip);
        SetXSpd(0f, 0f);
    }

    private void AlongTentacle(string node, float side, int count)
    {
        for (int k = 0; k < count; k++)
        {
            SetAttackCollision(node, TentacleRadius, new Vector3(side, TentacleStep * k, 0f));
        }
    }

    private void Howl() => EFT_Howling2(NODE_MOUTH, Vector3.Zero, CSoundManager.eID.ENEMYVOICE4);
}
