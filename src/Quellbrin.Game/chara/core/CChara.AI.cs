namespace Quellbrin.Game.Chara;

/// <summary>The AI record of a character, and the switches that let it think.</summary>
public partial class CChara
{
    public enum eAITYPE
    {
        TYPE1 = 0,
        TYPE2 = 1,
        TYPE3 = 2,
        TYPE4 = 3,
        TYPE5 = 4,
        RIDE = 5,
        NPCTYPE1 = 100,
        SQUAD = 200,
        CHARAMAKE = 300,
    }

    /// <summary>Paces an AI character between waiting, acting, dodging and recovering.</summary>
    public sealed partial class CCharaAI
    {
        public enum eACT
        {
            WAITINIT = 0,
            WAIT = 1,
            ACTION = 2,
            GUARD = 3,
            ESC = 4,
            DAMAGE = 5,
            ACTIVEWAIT = 6,
        }

        public eACT m_Act = eACT.WAITINIT;

        public void InitWait() => m_Act = eACT.WAITINIT;
    }

    /// <summary>AI characters may think.</summary>
    public static bool ms_bAI = true;

    /// <summary>The player may control its character.</summary>
    public static bool ms_bControl;

    public CCharaAI m_AI = new();
    public eAITYPE m_AIType = eAITYPE.TYPE1;

    /// <summary>The character's AI may act; off also means it cannot be hit.</summary>
    public bool m_bAI = true;

    /// <summary>The character sleeps until the player comes within its range.</summary>
    public bool m_bActiveRange;

    /// <summary>Frees the attacker slot this character holds.</summary>
    [Unbuilt]
    public void ClearAIAttackChara()
    {
    }
}
