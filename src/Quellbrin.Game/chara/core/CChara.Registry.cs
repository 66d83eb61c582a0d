using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Chara;

/// <summary>The global list of characters, the id counters and each character's ring of received attack ids.</summary>
public partial class CChara
{
    public enum eOBJTYPE
    {
        NONE = 0,
        CHARA = 1,
    }

    /// <summary>The id of the player's character.</summary>
    public const int PlayerId = 0;

    public const uint ATTACKIDTBL_NUM = 16;

    public static readonly List<CChara> m_ObjectList = [];
    public static uint m_UniqueIdBase;
    public static uint m_AttackIdBase;
    public static uint m_ActionIdBase;

    /// <summary>The id of scripts, menus and helpers; the player's character has 0.</summary>
    public int m_Id;

    /// <summary>Never repeated among living characters: links shots, effects and sounds to their character.</summary>
    public uint m_UniqueId;

    public eOBJTYPE m_ObjectType;
    public readonly uint[] m_AttackIdTbl = new uint[ATTACKIDTBL_NUM];
    public uint m_AttackIdTblOfs;

    /// <summary>Scratch marker; range attacks mark the chosen damage sphere of their target in it.</summary>
    public int m_TmpVal;

    /// <summary>Scratch sort key of the queries and of the draw order.</summary>
    public float m_TmpFVal;

    /// <summary>Set in the template: counted even in the back lane.</summary>
    public bool m_bForceNumCount;

    public static void AddObjectList(CChara obj, eOBJTYPE type)
    {
        obj.m_ObjectType = type;
        m_ObjectList.Add(obj);
        obj.ResetAttackId();
    }

    public static void RemoveObjectList(CChara obj) => m_ObjectList.Remove(obj);

    public static uint GetUniqueId()
    {
        do
        {
            m_UniqueIdBase = NextId(m_UniqueIdBase);
        }
        while (GetObjectFromUniqueId(m_UniqueIdBase) != null);

        return m_UniqueIdBase;
    }

    public static uint GetAttackId() => m_AttackIdBase = NextId(m_AttackIdBase);

    public static uint GetActionId() => m_ActionIdBase = NextId(m_ActionIdBase);

    /// <summary>The id that the next <see cref="GetActionId"/> will return.</summary>
    public static uint GetTmpActionId() => NextId(m_ActionIdBase);

    /// <summary>Ids skip 0.</summary>
    private static uint NextId(uint last) => last == uint.MaxValue ? 1u : last + 1u;

    /// <summary>Records an attack that hit; false when it had hit already.</summary>
    public bool SetAttackId(uint attackId) => AttackIdTable.Add(m_AttackIdTbl, ref m_AttackIdTblOfs, attackId);

    public bool IsAttackId(uint attackId) => AttackIdTable.Contains(m_AttackIdTbl, attackId);

    public void ResetAttackId()
    {
        m_AttackIdTblOfs = 0;
        Array.Clear(m_AttackIdTbl);
    }

    public static CChara? GetControlChara()
    {
        foreach (CChara c in m_ObjectList)
        {
            if (c.m_bActive && c.m_ControlMode == eCONTROLMODE.PAD)
            {
                return c;
            }
        }

        return null;
    }

    public static CChara? GetObjectFromId(int id)
    {
        foreach (CChara c in m_ObjectList)
        {
            if (c.m_Id == id)
            {
                return c;
            }
        }

        return null;
    }

    public static CChara? GetObjectFromUniqueId(uint uniqueId)
    {
        foreach (CChara c in m_ObjectList)
        {
            if (c.m_UniqueId == uniqueId)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The action id of the last finisher of the character with that unique id; 0 when it is gone.</summary>
    public static uint GetLastDestroyAttackActionIdFormUniqueId(uint uniqueId) => GetObjectFromUniqueId(uniqueId)?.m_LastDestroyAttackActionId ?? 0;

    public static CChara? GetNotActiveCharaFromCode(string code)
    {
        foreach (CChara c in m_ObjectList)
        {
            if (!c.m_bActive && !c.m_bRide && c.m_BaseParam.m_Code == code)
            {
                return c;
            }
        }

        return null;
    }

    public static bool IsBossChara()
    {
        foreach (CChara c in m_ObjectList)
        {
            if (c.m_bActive && c.m_bAI && c.m_bBoss && !c.m_bBack && c.tstNOTFLG(NOT_FLAG.AREANUM) == 0)
            {
                return true;
            }
        }

        return false;
    }

    public string GetCode() => m_BaseParam.m_Code;

    public bool IsActive() => m_bActive;

    public bool IsSquad() => m_ControlMode == eCONTROLMODE.AI && m_AIType == eAITYPE.SQUAD;

    public static void SetTmpVal(int no, int flag)
    {
        foreach (CChara c in m_ObjectList)
        {
            if (no == -1 || c.m_No == no)
            {
                c.m_TmpVal = flag;
            }
        }
    }

    public static void EnableUpdate() => ms_bUpdate = true;

    public static void DisableUpdate() => ms_bUpdate = false;

    public static void EnableMainUpdate() => ms_bMainUpdate = true;

    public static void DisableMainUpdate() => ms_bMainUpdate = false;
}
