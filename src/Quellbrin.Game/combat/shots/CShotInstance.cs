/*
 * Runs a shot's life frame by frame. `Created` sets defaults and registers the shot with the
 * manager, and the factories then write their own figures over them. `Update` waits out the start
 * delay, then plays the opening sound, moves the shot, follows the owner's node, steps the
 * counters and ages it, in that order. Expiry or a hit count of 0 leads to `EndOfLife`, which
 * decides whether the object is destroyed. Other code steers a shot through its public fields, and
 * the owner is held by id and looked up when needed.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// One projectile or attack volume from creation to destruction: its delay, movement, link to its owner, lifetime and
/// attack window. The character core's hit pass tests it and tells it of each hit it made.
/// </summary>
public sealed partial class CShotInstance : Component
{
    public const uint ATTACKIDTBL_NUM = 16;

    /// <summary>Either end of the attack window at this value means the shot has no window.</summary>
    public const float NoWindow = 99999.9f;

    /// <summary>Light size of a glowing shot in the darkness overlay, in pixels of a 1280-wide screen.</summary>
    private const float LightMin = 30f, LightRange = 160f;

    /// <summary>The opening sound is full up to 5 units from the camera's view and silent past 15 more.</summary>
    private const float StartSeNear = 5f, StartSeFade = 15f;

    /// <summary>
    /// The type can change in flight: on terrain an ARROW becomes ARROWGHIT and an ARROW_LIMIT
    /// becomes ARROWGHIT_LIMIT.
    /// </summary>
    public enum eMOVTYPE
    {
        NORMAL = 0,
        HOMING = 1,
        FIX = 2,
        MINE = 3,
        FMINE = 4,
        GRENADE = 5,
        GRENADE_PHYSIC = 6,
        RICOCHET = 7,
        RICOCHETRAY = 8,
        MECH = 9,
        LAVE = 10,
        ARROW = 11,
        ARROW_LIMIT = 12,
        ARROWGHIT = 13,
        ARROWGHIT_LIMIT = 14,
        DECOY = 15,
        GRAVITY = 16,
        ENEMY011_WEAPON = 17,
        SHURIKEN = 18,
    }

    [Flags]
    public enum eLINKFLAG
    {
        NONE = 0,
        POS = 1,
        ROT = 2,
    }

    /// <summary>The screen edge a bouncing shot last bounced on, kept in <see cref="m_Step"/>.</summary>
    [Flags]
    public enum eRICOCHETFLAG
    {
        MINX = 1,
        MAXX = 2,
        MINY = 4,
        MAXY = 8,
    }

    public int m_No;
    public int m_Step;
    /// <summary>
    /// Counts down to 0 before the shot appears; until then it neither moves nor ages.
    /// </summary>
    public float m_Delay;
    public float m_MoveDelay;
    public CSoundManager.eID m_StartSe = CSoundManager.eID.NONE;
    /// <summary>
    /// Advances only when `m_TimeMax` is positive; `m_ActionTime` advances on each live frame and
    /// drives the attack window.
    /// </summary>
    public float m_Time;
    public float m_ActionTime;
    /// <summary>
    /// Above 0 it is a lifetime in frames, so 120 is 2 seconds; at 0 the shot lives as long as its
    /// effects; below 0 time never ends it.
    /// </summary>
    public float m_TimeMax;
    public float m_AttackTimeStart;
    public float m_AttackTimeEnd;
    public float m_Acc2Time;
    public float m_AfterClearTime;
    public CShotManager.eTYPE m_Type;
    public eMOVTYPE m_MoveType;
    public Vector3 m_Spd;
    public Vector3 m_Acc;
    public Vector3 m_Acc2;
    public float m_SinDeg;
    public Vector3 m_MaxSpd;
    public float m_Radius;
    public float m_CollLength;
    /// <summary>
    /// For a FIX shot this is the far end of the hit segment: the plain laser puts it 8 units along
    /// its aim.
    /// </summary>
    public Vector3 m_OldPos;
    public Vector3 m_NowPos;

    /// <summary>Hits left; -1 is unlimited and 0 ends the shot.</summary>
    public int m_Ref;
    public string? m_NowPosObjectName;
    /// <summary>
    /// Recomputed each live frame while an attack window is set, so a value written from outside
    /// lasts only on a shot without one.
    /// </summary>
    public bool m_bHitCheck;
    public bool m_bIgnoreHitZPos;
    public bool m_bReflect;
    public bool m_bMoveUpdate;
    public bool m_bLightFilter;
    public bool m_bNowPos;
    public bool m_bBackAttackCheckNowPos;
    /// <summary>
    /// An id, not a reference, so the owner may vanish while the shot flies on; 0 means no link is
    /// followed.
    /// </summary>
    public uint m_UserCharaUniqueId;
    public uint m_UserCharaActionId;
    public uint m_TargetCharaUniqueId;
    public CChara.PRG_FLAG m_UserCharaExceed;
    /// <summary>
    /// Distinct from `m_UserCharaActionId`, which `GetHitNoticeChara` compares with the owner's
    /// current action.
    /// </summary>
    public uint m_ActionId;
    public CChara.eACT m_ActNo;
    public uint m_AttackId;
    public readonly uint[] m_AttackIdTbl = new uint[ATTACKIDTBL_NUM];
    public uint m_AttackIdTblOfs;
    public float m_AttackIdUpdateCounter;
    public float m_AttackIdUpdateCounterMax;
    public CChara.ATK_FLAG m_AtkFlag;
    public CChara.ATK_FLAG2 m_AtkFlag2;
    public float m_AtkAngle;
    public float m_AtkDir;
    public int m_BaseAtk;
    public int m_WeaponAtk;
    public int m_BaseTec;
    public int m_WeaponTec;
    public int m_TotalLuc;
    public float m_AtkRate;
    public float m_TecRate;
    public float m_AcssCrtRate;
    public CEquipData.eELEMENT m_WeaponElement;
    public CEquipData.eADDEFF m_WeaponAddEff;
    public int m_SkillAddAtk;
    public int m_SkillAddTec;
    public float m_AtkPowRate;
    public float m_TecPowRate;
    public float m_HitSubRate;
    public float m_MoveAngle;
    public float m_AddMoveAngle;
    public float m_AddMoveAngle2;
    public float m_MoveRangeAngle;
    public Vector3 m_TargetHitPosOffset;
    public Vector3 m_HitBaseRot;
    public float m_TargetHitBaseRot;
    public int m_HitNodeIdx;
    public CEffectManager.eEFTID m_AtkHitEftRev;
    public CSoundManager.eID m_AtkHitSeRev;
    public float m_ShurikenTimer;
    public float m_ShurikenSeTimer;
    public bool m_bShurikenRev;

    /// <summary>Scratch: the distance from the searcher during the decoy search.</summary>
    public float m_TmpFVal;
    public eLINKFLAG m_LinkFlag;
    public CChara.eMOTGFXTYPE m_LinkMotGfxType = CChara.eMOTGFXTYPE.BODY;
    public string? m_LinkNodeName;
    public readonly List<CEffectInstance.sComponent> m_ComponentList = [];

    /// <summary>Default attack flags: a light hit that grazes and never knocks back.</summary>
    private const CChara.ATK_FLAG DefaultAtkFlag = CChara.ATK_FLAG.NBACK | CChara.ATK_FLAG.GRAZE | CChara.ATK_FLAG.POW_W;

    public override int FrameOrder => FrameOrders.Shots;

    protected override void Created()
    {
        // Defaults come first, as they would wipe anything set earlier. They leave a one-hit shot
        // that lives 60 frames, has its own attack id and has no attack window.
        SetDefaults();
        CShotManager.Instance?.m_InstanceList.Add(this);
        CEffectInstance.MakeComponetList(GameObject, m_ComponentList);
    }

    private void SetDefaults()
    {
        m_MoveType = eMOVTYPE.NORMAL;
        m_Step = 0;
        m_Delay = 0f;
        m_Radius = 0.5f;
        m_AtkPowRate = 1f;
        m_AtkAngle = 48f;
        m_AtkDir = 0f;
        m_OldPos = Transform.Position;
        m_Ref = 1;
        m_TecPowRate = 1f;
        m_HitSubRate = 1f;
        m_TimeMax = 60f;
        m_Time = 0f;
        m_Acc2Time = 0f;
        m_bHitCheck = true;
        m_bMoveUpdate = true;
        m_AddMoveAngle = 2f;
        m_AddMoveAngle2 = 2f;
        m_MoveRangeAngle = 180f;
        m_MaxSpd = new Vector3(9999f, 9999f, 9999f);
        m_ActNo = (CChara.eACT)(-1);
        m_AttackId = CChara.GetAttackId();
        ClearAttackTime();
        m_AtkFlag = DefaultAtkFlag;
        m_AtkHitEftRev = CEffectManager.eEFTID.NONE;
        m_AtkHitSeRev = CSoundManager.eID.SHOTHIT;
    }

    protected override void Start()
    {
        if (m_Delay > 0f)
        {
            // Only descendants are hidden; the shot's own object stays active so that `Update` can
            // count the delay down.
            SetActiveAll(Transform, false);
        }
        else if (m_bLightFilter)
        {
            CCameraHelper.AddTorchLightFilter(GameObject, LightMin, LightRange);
        }
    }

    protected override void Update()
    {
        // A pause freezes delay, movement and ageing alike.
        if (CGameManager.TstPauseReal())
        {
            return;
        }

        float dt = CTimeManager.DeltaTimeCount;
        if (m_Delay > 0f)
        {
            // The frame that brings the delay to 0 does not return: with a delay of 1 and a step
            // of 1 the shot appears, sounds and moves in that same frame.
            m_Delay -= dt;
            if (m_Delay > 0f)
            {
                return;
            }

            if (m_bLightFilter)
            {
                CCameraHelper.AddTorchLightFilter(GameObject, LightMin, LightRange);
            }

            // Switches on all descendants, including any that were inactive before the delay.
            SetActiveAll(Transform, true);
        }

        PlayStartSe();
        if (m_bMoveUpdate)
        {
            StepMovement(dt);
        }

        // Follows movement, so a position link overrides whatever the shot moved this frame.
        UpdateLink();
        StepCounters(dt);
        // `StepLifetime` stands first so that it runs even when `m_Ref` is already 0; swapped, the
        // short circuit would skip the ageing and the window. An unlimited -1 passes the second
        // test.
        if (!StepLifetime(dt) && m_Ref != 0)
        {
            return;
        }

        // A true result keeps the object alive, and the question comes up again next frame if the
        // shot is still over.
        if (!EndOfLife(dt))
        {
            GameObject.Destroy();
        }
    }

    private void PlayStartSe()
    {
        if (m_StartSe == CSoundManager.eID.NONE)
        {
            return;
        }

        Vector3 pos = Transform.Position;
        CSoundManager.PlaySE(m_StartSe, pos, CSoundManager.CalcCameraRangeSeVolRate(pos, StartSeNear, StartSeFade), false, false, true);
        // Cleared so that the sound plays once, on the first frame after the delay.
        m_StartSe = CSoundManager.eID.NONE;
    }

    private void StepMovement(float dt)
    {
        // While this delay runs the shot is visible and ages but stays put, though an ARROW keeps
        // turning toward its target. The frame that ends it only enables hits; movement starts on
        // the next.
        if (m_MoveDelay > 0f)
        {
            m_MoveDelay -= dt;
            if (m_MoveDelay <= 0f)
            {
                m_bHitCheck = true;
            }

            if (m_MoveType == eMOVTYPE.ARROW)
            {
                UpdateHomingRotation(dt);
            }

            return;
        }

        Move(dt);
    }

    /// <summary>Attack-id renewal, the second acceleration and the attack window.</summary>
    private void StepCounters(float dt)
    {
        // One countdown gives one new attack id. The counter then rests at 0, which switches this
        // step off until it is set again.
        if (m_AttackIdUpdateCounter > 0f)
        {
            m_AttackIdUpdateCounter -= dt;
            if (m_AttackIdUpdateCounter <= 0f)
            {
                m_AttackId = CChara.GetAttackId();
                m_AttackIdUpdateCounter = 0f;
            }
        }

        // A one-time switch: when the time runs out, the second acceleration and turning step
        // replace the first for good.
        if (m_Acc2Time > 0f)
        {
            m_Acc2Time -= dt;
            if (m_Acc2Time <= 0f)
            {
                m_Acc2Time = 0f;
                m_Acc = m_Acc2;
                m_AddMoveAngle = m_AddMoveAngle2;
            }
        }
    }

    /// <summary>Ages the shot and applies its attack window; true once it has expired.</summary>
    private bool StepLifetime(float dt)
    {
        bool expired = false;
        if (m_TimeMax > 0f)
        {
            m_Time += dt;
            // The limit itself still counts as alive: with a maximum of 60 and steps of 1, the
            // shot survives frame 60 and expires on frame 61.
            expired = m_Time > m_TimeMax;
        }
        else if (m_TimeMax == 0f)
        {
            expired = CEffectInstance.IsEnd(GameObject, m_ComponentList);
        }

        m_ActionTime += dt;
        // One end away from `NoWindow` is enough to set a window. Both ends are inclusive: for 0
        // to 11 with steps of 1, hits are on at action times 1 to 11 and off at 12.
        if (m_AttackTimeStart != NoWindow || m_AttackTimeEnd != NoWindow)
        {
            m_bHitCheck = m_AttackTimeStart <= m_ActionTime && m_ActionTime <= m_AttackTimeEnd;
        }

        return expired;
    }

    /// <summary>The hit position: frozen, a named descendant's (zero when it is missing), or the shot's own.</summary>
    public Vector3 GetNowPos()
    {
        // The frozen position wins over the named descendant, which wins over the shot's own.
        if (m_bNowPos)
        {
            return m_NowPos;
        }

        if (m_NowPosObjectName != null)
        {
            return libdef.FindChildAll(m_NowPosObjectName, Transform)?.Position ?? Vector3.Zero;
        }

        return Transform.Position;
    }

    public void ClearAttackTime()
    {
        m_AttackTimeStart = NoWindow;
        m_AttackTimeEnd = NoWindow;
    }

    /// <summary>Follows the owner's node while the owner lives; a linked fixed segment keeps its length along local X.</summary>
    public void UpdateLink()
    {
        // If the owner can no longer be found, the shot simply keeps its last position and
        // rotation.
        if (m_UserCharaUniqueId == 0 || m_LinkFlag == eLINKFLAG.NONE || m_LinkNodeName == null
            || CChara.GetObjectFromUniqueId(m_UserCharaUniqueId) is not { } owner)
        {
            return;
        }

        if ((m_LinkFlag & eLINKFLAG.POS) != 0)
        {
            Transform.Position = owner.GetNodePos(m_LinkMotGfxType, m_LinkNodeName);
        }

        if ((m_LinkFlag & eLINKFLAG.ROT) != 0)
        {
            // Replaces the whole rotation, so any turn about X or Y is lost.
            Transform.Rotation = Quaternion.Euler(0f, 0f, owner.GetNodeRotEftAngle(m_LinkNodeName));
        }

        if (m_MoveType == eMOVTYPE.FIX)
        {
            // Must come after position and rotation, since it is built from both: a length of 8
            // turned 90 degrees about Z puts the far end 8 units straight up.
            m_OldPos = Transform.Position + Transform.Rotation * new Vector3(m_CollLength, 0f, 0f);
        }
    }

    /// <summary>
    /// Null when no character has the stored id, so callers must check.
    /// </summary>
    public CChara? GetUserChara() => CChara.GetObjectFromUniqueId(m_UserCharaUniqueId);

    /// <summary>The owner while it is still in the action that fired the shot.</summary>
    public CChara? GetHitNoticeChara() =>
        GetUserChara() is { } owner && owner.m_ActionId == m_UserCharaActionId ? owner : null;

    /// <summary>Shows or hides every descendant, depth-first; the transform itself is left alone.</summary>
    public static void SetActiveAll(Transform ts, bool bEnable)
    {
        for (int i = 0; i < ts.ChildCount; i++)
        {
            Transform child = ts.GetChild(i);
            child.GameObject.SetActive(bEnable);
            SetActiveAll(child, bEnable);
        }
    }

    protected override void OnDestroyed()
    {
        // Undoes the registration made in `Created`; the null check covers a manager that is
        // already gone.
        CShotManager.TryGetInstance()?.m_InstanceList.Remove(this);
        CCameraHelper.RemoveTorchLightFilter(GameObject);
    }
}
