/*
 * Holds one character placement and turns it into a template load and then a configured character.
 * On creation a request names its event, tests its conditions and, if they hold, asks
 * CCharaManager to load the template of its code. Once the templates are loaded,
 * CCharaManager.SetupRequest tests IsAdvent again, makes the character, calls CopyTo and destroys
 * the request, so nothing may rely on a request after set-up.
 */
using System.Globalization;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>A place in a field where a character shall stand, with its settings and the conditions of its appearance.</summary>
public class CCharaRequest : Component
{
    /// <summary>A request under an object whose name holds this key and the mission's id belongs to that mission's event.</summary>
    public const string EventKeyFormat = "EV_{0:D3}";

    /// <summary>The id of an ordinary request.</summary>
    public const int DefaultId = 100;

    public string? m_Code;
    public string? m_NameCode;
    public int m_Id = DefaultId;
    public int m_No = CChara.EnemySide;
    public CChara.eCONTROLMODE m_ControlMode = CChara.eCONTROLMODE.AI;
    public CChara.eAITYPE m_AIType = CChara.eAITYPE.TYPE1;
    public int m_Lv = 1;
    public bool m_bAI = true;
    public bool m_bActive = true;
    public int m_MissionId;
    public CChara.eACT m_DefaultAct = CChara.eACT.KAMAE;
    /// <summary>
    /// True only for the request whose call added the template entry. It takes the template object
    /// itself, while other requests of that code instantiate copies, so two holders would share one
    /// object.
    /// </summary>
    public bool m_bDataBaseRequested;
    public bool m_bActiveRange;
    public float m_ActiveRangeRadius;
    public Engine.Maths.Vector3 m_ActiveRangeOffset;
    public float m_AIActiveRange;
    public bool m_bSSEnemy;
    public bool m_bFreeMissionOnly;
    public bool m_bBack;
    public bool m_bNotCharacterController;
    public bool m_bDirBodyExtrustion;
    public bool m_bDeadNotDestory;
    public bool m_bRide;
    public bool m_bMissionTarget;
    public bool m_bNotGetDown;
    public float m_RePopTimeMax;
    public int m_RenderQueueRev;
    public CGameManager.eFLAG[]? m_FlagTbl;
    /// <summary>
    /// With -1 no flag bars the character. CopyTo also hands the value on as m_DestroyOnNotFlag.
    /// </summary>
    public int m_NotAdventFlag = -1;
    public int[]? m_AdventMissionIdTbl;
    public int[]? m_NotAdventMissionIdTbl;
    public CGameManager.eFLAG[]? m_ActiveFlagTbl;
    public string? m_EventName;

    protected override void Created() => AddDataBase();

    public string? Code => m_Code;

    public void SetCode(string code) => m_Code = code;

    public bool IsDataBaseRequested() => m_bDataBaseRequested;

    public bool IsEventChara() => !string.IsNullOrEmpty(m_EventName);

    /// <summary>Registers the request's template when the request applies to this mission.</summary>
    public void AddDataBase()
    {
        if (m_Code == null)
        {
            return;
        }

        // Mission 7 gives "EV_007", searched for in the direct parent's name only. This must come
        // before IsAdvent, which reads m_EventName to refuse events already played.
        string key = string.Format(CultureInfo.InvariantCulture, EventKeyFormat, MissionId());
        Transform? parent = Transform.Parent;
        if (parent != null && parent.GameObject.Name.Contains(key, StringComparison.Ordinal))
        {
            m_EventName = parent.GameObject.Name;
        }

        if (!IsAdvent())
        {
            return;
        }

        // The active flags are folded into m_bActive here, and CopyTo passes on that stored result
        // rather than reading the flags again.
        m_bActive = IsActive();
        if (CCharaManager.AddDataBase(m_Code))
        {
            m_bDataBaseRequested = true;
        }
    }

    /// <summary>
    /// Without a scene manager the mission is 0, so a request bound to a particular mission does
    /// not appear.
    /// </summary>
    private static int MissionId() => CSceneManager.TryGetInstance()?.m_MissionId ?? 0;

    /// <summary>Whether the character appears in this mission; a mission it is named for wins over one it is barred from.</summary>
    public bool IsAdvent()
    {
        int mission = MissionId();
        if (m_MissionId != 0 && m_MissionId != mission)
        {
            return false;
        }

        // Refuses only when the mission has a valid row of another type; a missing row, or one
        // with id -1, passes.
        if (m_bFreeMissionOnly && CGameManager.MissionParam.Get(mission) is { m_Id: not -1 } row
            && row.m_Type != (int)CMissionParamData.eTYPE.FREE)
        {
            return false;
        }

        CGameData data = CGameManager.GameData;
        if ((m_bSSEnemy && !data.GetFlag(CGameManager.eFLAG.SSENEMY_APP))
            || (m_EventName != null && CSceneManager.IsPlayedEvent(m_EventName))
            || !AllSet(m_FlagTbl) || (m_NotAdventFlag != -1 && data.GetFlag(m_NotAdventFlag)))
        {
            return false;
        }

        // With a table of 3 and 5, mission 3 appears even if the barred table also holds 3, and
        // mission 4 does not. A null or empty table sets no limit and leaves the decision to the
        // barred table.
        if (m_AdventMissionIdTbl != null)
        {
            if (Array.IndexOf(m_AdventMissionIdTbl, mission) >= 0)
            {
                return true;
            }

            if (m_AdventMissionIdTbl.Length > 0)
            {
                return false;
            }
        }

        return m_NotAdventMissionIdTbl == null || Array.IndexOf(m_NotAdventMissionIdTbl, mission) < 0;
    }

    /// <summary>
    /// The flags can only switch the character off: m_bActive set to false stays false whatever
    /// they say.
    /// </summary>
    public bool IsActive() => AllSet(m_ActiveFlagTbl) && m_bActive;

    /// <summary>
    /// A null or empty table counts as all set, so a request without flags is unrestricted.
    /// </summary>
    private static bool AllSet(CGameManager.eFLAG[]? flags)
    {
        if (flags == null)
        {
            return true;
        }

        foreach (CGameManager.eFLAG f in flags)
        {
            if (!CGameManager.GameData.GetFlag(f))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Copies the request's settings into the character made for it; its home is where it is put.</summary>
    public void CopyTo(CChara c)
    {
        c.m_Id = m_Id;
        c.m_No = m_No;
        c.m_AIType = m_AIType;
        c.m_bAI = m_bAI;
        c.m_ControlMode = m_ControlMode;
        c.m_TmpLv = m_Lv;
        c.m_bActive = m_bActive;
        c.m_bActiveRange = m_bActiveRange;
        c.m_ActiveRangeRadius = m_ActiveRangeRadius;
        c.m_ActiveRangeOffset = m_ActiveRangeOffset;
        c.m_AIActiveRange = m_AIActiveRange;
        c.m_DefaultAct = m_DefaultAct;
        // The character's transform must already be in place, as CreateFromRequest sees to;
        // otherwise the template's own position would become its home.
        c.m_DefaultArrangementPos = c.m_OldPos = c.Transform.Position;
        c.m_DefaultArrangementRot = c.Transform.EulerAngles;
        c.m_DefaultRollZ = Transform.EulerAngles.Z;
        c.m_bBack = m_bBack;
        c.m_bNotCharacterController = m_bNotCharacterController;
        c.m_bDirBodyExtrustion = m_bDirBodyExtrustion;
        c.m_bDeadNotDestory = m_bDeadNotDestory;
        c.m_bRide = m_bRide;
        c.m_bMissionTarget = m_bMissionTarget;
        c.m_bNotGetDown = m_bNotGetDown;
        c.m_RePopTimeMax = m_RePopTimeMax;
        c.m_DestroyOnNotFlag = m_NotAdventFlag;
        c.m_bEventChara = IsEventChara();
        c.m_NameChangeCodeIdx = m_NameCode == null ? -1 : CGameManager.CharaParam.GetIdxFromCode(m_NameCode);
        // Zero means no setting here and keeps the value the character already has.
        if (m_RenderQueueRev != 0)
        {
            c.m_RenderQueueRev = m_RenderQueueRev;
        }
    }
}
