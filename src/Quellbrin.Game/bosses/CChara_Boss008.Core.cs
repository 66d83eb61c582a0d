using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The loose core: its charge to the hall's end, the timed barrage, and its end in the Warden's hand.</summary>
public partial class CChara_Boss008
{
    /// <summary>The last mission, whose scripts read the core's progress in its scratch flags.</summary>
    public const int RootHeartMission = 15;

    private const CGameManager.eFLAG CoreChargingFlag = CGameManager.eFLAG.MISSION_TMP7, BarrageRaysDoneFlag = CGameManager.eFLAG.MISSION_TMP10;

    /// <summary>The charge: it rises for 150 frames, and from 300 it is marked; it speeds up to 0.075 a frame until it reaches x -30.</summary>
    private const float ChargeRiseEnd = 150f, ChargeMarkAt = 300f, ChargeTopSpeed = 0.075f, ChargeAcc = 0.0005f, PinX = -30f;

    /// <summary>The pause in frames before each barrage step runs.</summary>
    private const float FinalInterval = 120f;

    /// <summary>Each barrage step: how often it fires, how long it lasts, and what follows it.</summary>
    private readonly record struct BarrageStep(float Period, float Duration, int Next);

    private static readonly BarrageStep[] Barrage =
    [
        new(Period: 40f, Duration: 300f, Next: 1),
        new(Period: 40f, Duration: 360f, Next: 2),
        new(Period: 30f, Duration: 300f, Next: 3),
        new(Period: 90f, Duration: 300f, Next: 0),
    ];

    private const int RingStep = 0, RayStep = 1, MechStep = 2, HomingStep = 3;

    /// <summary>The ring: 25 bullets from 90 degrees in steps of 15, so that the first and the last both fly straight up.</summary>
    private const int RingBullets = 25;

    private const float RingFirst = 90f, RingStepAngle = 15f, BulletRise = 1.35f, BulletSpeed = 0.25f, BulletRate = 0.5f, BulletAngle = 90f, BulletLife = 300f;

    private const ATK_FLAG BulletFlags = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.GRAZE;

    /// <summary>Its shots strike from behind the way it faces.</summary>
    private const float BehindAngle = 180f;

    /// <summary>The rays sweep round: each fires 40 degrees behind the counter, which then turns on by 45.</summary>
    private const float RayLag = 40f, RayTurn = 45f, RayRadiusScale = 1.5f, RayLengthScale = 4f;

    private const float MechTurn = 3f, MechRate = 0.5f, MechLife = 600f, MechTopSpeed = 0.185f, MechSpeed = 0.2f;

    private const float HomingScale = 2f, HomingRadius = 3f, HomingTurn = 1.5f, HomingLife = 300f, HomingSpeed = -0.125f;

    /// <summary>The spent core is drawn in front of the Warden who holds it.</summary>
    private const int HeldRenderQueue = 400;

    private const string PlayerHandNode = "l_weapon";

    /// <summary>The Warden's finisher crushes the core when it sets this scratch to 1.</summary>
    private const int CrushScratch = 0;

    /// <summary>The core tears away, charges to the hall's end, and there runs its barrage until its time is out.</summary>
    protected override bool ActAttack7()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                orNOTFLG(NOT_FLAG.GAUGE);
                PlayAnim(CLIP_ATTACK7, true);
                CCamera.GetCamera()?.SetFieldCameraZoom2(WideZoom, LongZoomTime);
                AddActStep();
                break;
            case 1 when IsActionTime(ChargeRiseEnd):
                AddActStep();
                break;
            case 2:
                Charge();
                break;
            case 3:
                CountDown();
                break;
        }

        return true;
    }

    private void Charge()
    {
        if (IsActionTime(ChargeMarkAt) && InMission(RootHeartMission) && !CGameManager.GameData.GetFlag(CoreChargingFlag))
        {
            CGameManager.GameData.SetFlag(CoreChargingFlag, true);
        }

        if (m_XSpd < ChargeTopSpeed)
        {
            m_XSpd += libdef.GetDeltaTimeCount() * ChargeAcc;
        }

        if (Transform.Position.X - m_XSpd > PinX)
        {
            return;
        }

        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(PinX, p.Y, p.Z);
        m_XSpd = 0f;
        SetBoss008Mode(eBOSS008MODE.COREATTACK);
        m_ThunderStep = 0;
        m_bThunderLandingArea = false;
        m_ThunderCounter0 = 0f;
        m_ThunderCounter1 = 0f;
        m_ThunderEffectCounter = 0f;
        PlayAnim(CLIP_ATTACK7_1, true);
        AddActStep();
    }

    /// <summary>Its life is the time left in "attack7_1"; at the end it is spent and waits for the finisher.</summary>
    private void CountDown()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY)?.GetAnimationEntry(0) is { } lane0)
        {
            m_Life = Math.Max(1, (int)(lane0.m_MaxTime - lane0.m_Time));
        }

        if (!IsAnimEnd())
        {
            return;
        }

        m_DestroyAttack = (int)eACT.DESTROYATTACK22;
        orFLG(FLAG.DESTROYATKCHANCE);
        SetBoss008Mode(eBOSS008MODE.COREEND);
        STOP_CONVERGE(0f);
        CEffectManager.SetParticleLoopAllCharaUniqueIdInstance(CEffectManager.eEFTID.CONVERGE, m_UniqueId, false);
        BreakParts(NODE_RING2, 0, true);
        AddActStep();
    }

    /// <summary>Every frame after the handler: the thunder, and in the barrage its steps.</summary>
    protected override void UpdateActionScripteCallback()
    {
        if (!ms_bControl || m_Boss008Mode is eBOSS008MODE.CORE or eBOSS008MODE.COREEND)
        {
            return;
        }

        UpdateActionScripteCallback_Thunder();
        float dt = libdef.GetDeltaTimeCount();
        if (m_Boss008_FinalInterval > 0f)
        {
            m_Boss008_FinalInterval -= dt;
            return;
        }

        if (m_Boss008Mode != eBOSS008MODE.COREATTACK || (uint)m_Boss008_FinalStep >= (uint)Barrage.Length)
        {
            return;
        }

        BarrageStep step = Barrage[m_Boss008_FinalStep];
        if (m_Boss008_ShotCounter >= step.Period)
        {
            FireBarrage(m_Boss008_FinalStep);
            m_Boss008_ShotCounter -= step.Period;
        }

        m_Boss008_ShotCounter += dt;
        if (m_Boss008_FinalStepCounter > step.Duration)
        {
            if (m_Boss008_FinalStep == RayStep && InMission(RootHeartMission) && !CGameManager.GameData.GetFlag(BarrageRaysDoneFlag))
            {
                CGameManager.GameData.SetFlag(BarrageRaysDoneFlag, true);
            }

            SetBoss008Step(step.Next);
        }

        m_Boss008_FinalStepCounter += dt;
    }

    /// <summary>Starts a barrage step after the pause that every step change brings.</summary>
    public void SetBoss008Step(int step)
    {
        m_Boss008_FinalStep = step;
        m_Boss008_ShotCounter0 = 0f;
        m_Boss008_ShotCounter = 0f;
        m_Boss008_FinalStepCounter = 0f;
        m_Boss008_FinalInterval = FinalInterval;
    }

    private void FireBarrage(int step)
    {
        switch (step)
        {
            case RingStep:
                for (int k = 0; k < RingBullets; k++)
                {
                    CreateShot(RingFirst + (RingStepAngle * k));
                }

                break;
            case RayStep:
                CreateBarrageRay(m_Boss008_ShotCounter0 - RayLag);
                m_Boss008_ShotCounter0 += RayTurn;
                break;
            case MechStep:
                CreateMech();
                break;
            case HomingStep:
                CreateChargeHoming();
                break;
        }
    }

    /// <summary>Where the barrage leaves from: the core's centre on the play plane.</summary>
    private Vector3 CoreCentre()
    {
        Vector3 c = GetNodePos(NODE_CORE_CENTER);
        return new Vector3(c.X, c.Y, 0f);
    }

    /// <summary>One bullet of the ring, leaving the core along an angle in degrees.</summary>
    public void CreateShot(float deg)
    {
        Quaternion turn = Quaternion.Euler(0f, 0f, deg);
        if (CShotManager.Create(this, DefElement, DefAddEff, CShotManager.eTYPE.BULLET, CoreCentre() + (turn * new Vector3(BulletRise, 0f, 0f)), Quaternion.Identity, true) is not { } bullet)
        {
            return;
        }

        bullet.Transform.Rotation = turn;
        bullet.m_Spd = bullet.Transform.TransformDirection(new Vector3(BulletSpeed, 0f, 0f));
        bullet.SetWeaponAtkParam(eWEAPONHANDTYPE.NONE, this);
        bullet.m_AtkPowRate = BulletRate;
        bullet.m_TecPowRate = BulletRate;
        bullet.m_AtkAngle = BulletAngle;
        bullet.m_AtkDir = Transform.EulerAngles.Y + BehindAngle;
        bullet.m_AttackId = GetAttackId();
        bullet.m_Ref = 1;
        bullet.m_AtkFlag = BulletFlags;
        bullet.m_bIgnoreHitZPos = true;
        bullet.m_TimeMax = BulletLife;
    }

    private void CreateBarrageRay(float angle)
    {
        if (CShotManager.CreateChargeRay(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, CoreCentre(), angle, true, RayRadiusScale, RayLengthScale, true) is { } ray)
        {
            ray.m_LinkFlag = CShotInstance.eLINKFLAG.POS;
            ray.m_LinkMotGfxType = eMOTGFXTYPE.BODY;
            ray.m_LinkNodeName = NODE_CORE_CENTER;
            ray.UpdateLink();
        }
    }

    /// <summary>A homing missile out of the core in a random direction; a blade can send it back.</summary>
    public void CreateMech()
    {
        int a = World.Current.Random.Range(0, 360);
        Vector3 c = CoreCentre();
        Vector3 at = c + (Quaternion.Euler(0f, 0f, a) * new Vector3(BulletRise, 0f, 0f));
        if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, at, a, MechTopSpeed) is { } mech)
        {
            SetUpMech(mech);
        }

        PlaySE(CSoundManager.eID.MISSILE, c, 1f, false);
    }

    private static void SetUpMech(CShotInstance mech)
    {
        mech.m_AddMoveAngle = MechTurn;
        mech.m_AtkRate = MechRate;
        mech.m_TimeMax = MechLife;
        mech.m_Spd = new Vector3(MechSpeed, 0f, 0f);
        mech.m_MaxSpd = new Vector3(MechSpeed, 0f, 0f);
        mech.m_Acc = Vector3.Zero;
        mech.m_bReflect = true;
    }

    /// <summary>A slow charge ball that turns after the Warden.</summary>
    public void CreateChargeHoming()
    {
        Vector3 c = CoreCentre();
        if (CShotManager.CreateCharge(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, c, Vector3.Zero, World.Current.Random.Range(0f, 360f)) is { } ball)
        {
            ball.m_MoveType = CShotInstance.eMOVTYPE.HOMING;
            ball.Transform.LocalScale = new Vector3(HomingScale, HomingScale, HomingScale);
            ball.m_Radius = HomingRadius;
            ball.m_AddMoveAngle = HomingTurn;
            ball.m_Spd = new Vector3(HomingSpeed, 0f, 0f);
            ball.m_TimeMax = HomingLife;
        }

        PlaySE(CSoundManager.eID.CHARGE, c, 1f, false);
    }

    /// <summary>Crushed in the Warden's hand: it drops its items and goes when the finisher says so.</summary>
    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                m_RenderQueueRev = HeldRenderQueue;
                STOP_CONVERGE(0f);
                SetRoll(0f);
                BeginDestroyDamage();
                orNOTFLG(NOT_FLAG.GAUGE);

                // Held up in the Warden's hand it neither falls nor stands on the floor.
                m_MoveType = eMOVETYPE.FREEMOVE;
                AddActStep();
                break;
            case 1 when GetControlChara() is { } player && player.m_ScripteTmp[CrushScratch] == 1:
                DirectDropItem(Transform.Position);
                orFLG(FLAG.DESTROY);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>After each pose of its figure: the spent core rides in the Warden's hand, and on HARD nobody passes its front.</summary>
    protected override void UpdateMtxAfterCallback()
    {
        switch (m_Boss008Mode)
        {
            case eBOSS008MODE.COREEND when m_ActNo == eACT.DESTROYDAMAGE:
                // With no Warden there is no hand to hold it: it stays where it is.
                if (GetControlChara() is { } player)
                {
                    Transform.Position = player.GetNodePos(eMOTGFXTYPE.BODY, PlayerHandNode);
                }

                break;
            case eBOSS008MODE.PARTS or eBOSS008MODE.BODY when CGameManager.GameData.m_Difficult == CGameData.eDIFFICULT.HARD:
                HoldFront(GetNodePos(NODE_COLL).X);
                break;
        }
    }

    private void HoldFront(float x)
    {
        foreach (CChara c in m_ObjectList)
        {
            if (c != this && c.GameObject.ActiveInHierarchy && c.Transform.Position.X >= x)
            {
                c.AddPos(new Vector3(x - c.Transform.Position.X, 0f, 0f), true, false);
            }
        }
    }
}
