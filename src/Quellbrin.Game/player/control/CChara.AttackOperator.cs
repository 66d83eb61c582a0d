using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The operator table: which button, lever and posture start which attack, and which attacks may interrupt one.</summary>
public partial class CChara
{
    /// <summary>One row of the operator table.</summary>
    public sealed class CAttackOperator
    {
        public enum eBUTTONTYEP
        {
            NORMAL = 0,
            TRIGGER = 1,
            ENDTRIGGER = 2,
            ALLTRIGGER = 3,
        }

        public eBUTTONTYEP buttontype = eBUTTONTYEP.TRIGGER;

        /// <summary>Buttons of which one must be in the chosen word, and levers of which one must be held; none is no condition.</summary>
        public ePAD button;

        public ePAD lever;

        /// <summary>Posture bits that must all be set.</summary>
        public ACT_FLAG act_flag;

        public eACT actno = eACT.NONE;
        public bool cancel;

        /// <summary>As a cancel, allowed once per attack chain.</summary>
        public bool cancelweaponchange;

        public bool autodir;
        public bool leverdir;

        /// <summary>Only on a floor that can be dropped through.</summary>
        public bool floatfloorcheck;

        public ePAD GetPadData(CChara chara) => buttontype switch
        {
            eBUTTONTYEP.NORMAL => chara.m_Pad.normal,
            eBUTTONTYEP.TRIGGER => chara.m_Pad.trigger,
            eBUTTONTYEP.ENDTRIGGER => chara.m_Pad.endt,
            eBUTTONTYEP.ALLTRIGGER => chara.m_Pad.allt,
            _ => ePAD.NONE,
        };

        public bool IsValid(CChara chara) =>
            (button == ePAD.NONE || (GetPadData(chara) & button) != 0)
            && (lever == ePAD.NONE || (chara.m_Pad.normal & lever) != 0)
            && (chara.m_ActFlag & act_flag) == act_flag;
    }

    public readonly List<CAttackOperator> m_AtkOperator = [];

    /// <summary>Weapon changes made as a cancel in the current attack chain.</summary>
    public int m_CancelWeaponChangeNum;

    public CAttackOperator AddAttackOperator()
    {
        var op = new CAttackOperator();
        m_AtkOperator.Add(op);
        return op;
    }

    public CAttackOperator AddAttackOperator(ePAD button, ePAD lever, ACT_FLAG act_flag, eACT actno, bool cancel)
    {
        CAttackOperator op = AddAttackOperator();
        op.button = button;
        op.lever = lever;
        op.act_flag = act_flag;
        op.actno = actno;
        op.cancel = cancel;
        return op;
    }
}
