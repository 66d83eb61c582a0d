/*
 * Keeps progress flags as packed bits in the record's int arrays, and values and mission counters
 * as plain ints. Flag getters go through TestBit and setters through ChangeBit, so one range rule
 * covers them all. Methods that take a code or an id first turn it into a table index, so the
 * meaning of a saved bit depends on the row order of that table.
 */
using Quellbrin.Game.Flow;
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Foundation;

public sealed partial class CGameData
{
    /// <summary>Bit n of a set of words: word n / 32, bit n mod 32. A test out of range is false.</summary>
    private static bool TestBit(int[] words, int n) =>
        n >= 0 && n < words.Length * 32 && tstFLG((uint)words[n / 32], 1u << (n % 32)) != 0;

    /// <summary>Sets or clears bit n; a change out of range is dropped.</summary>
    private static void ChangeBit(int[] words, int n, bool on)
    {
        if (n < 0 || n >= words.Length * 32)
        {
            return;
        }

        // The flag helpers work on a uint by reference while the array holds ints, so the word is
        // copied out and stored back at the end. Flag 37, for example, is word 1, bit 5, mask 32.
        uint word = (uint)words[n / 32];
        if (on)
        {
            orFLG(ref word, 1u << (n % 32));
        }
        else
        {
            clrFLG(ref word, 1u << (n % 32));
        }

        words[n / 32] = (int)word;
    }

    public bool GetFlag(int no) => TestBit(m_Flag, no);

    public bool GetFlag(CGameManager.eFLAG no) => TestBit(m_Flag, (int)no);

    public void SetFlag(int no, bool flag) => ChangeBit(m_Flag, no, flag);

    public void SetFlag(CGameManager.eFLAG no, bool flag) => ChangeBit(m_Flag, (int)no, flag);

    /// <summary>
    /// An out-of-range number reads 0, the same as a value that was never set.
    /// </summary>
    public int GetVal(int no) => no >= 0 && no < m_Val.Length ? m_Val[no] : 0;

    public int GetVal(CGameManager.eVAL no) => GetVal((int)no);

    public void SetVal(int no, int val)
    {
        if (no >= 0 && no < m_Val.Length)
        {
            m_Val[no] = val;
        }
    }

    public void SetVal(CGameManager.eVAL no, int val) => SetVal((int)no, val);

    public bool GetFieldFlag(int no) => TestBit(m_FieldFlag, no);

    /// <summary>
    /// A single field flag can only be set here; InitProgress zeroes the whole set.
    /// </summary>
    public void SetFieldFlag(int no) => ChangeBit(m_FieldFlag, no, true);

    public void SetDemoFlag(int no) => ChangeBit(m_DemoFlag, no, true);

    public bool GetDemoFlag(int no) => TestBit(m_DemoFlag, no);

    public void SetHaveSeenEnemyFlag(string code, bool flag) =>
        SetHaveSeenEnemyFlagFromIdx(CGameManager.CharaParam.GetIdx(code), flag);

    public bool IsHaveSeenEnemyFlag(string code) => IsHaveSeenEnemyFlagFromIdx(CGameManager.CharaParam.GetIdx(code));

    public void SetHaveSeenEnemyFlagFromIdx(int no, bool flag) => ChangeBit(m_HaveSeenEnemyFlag, no, flag);

    public bool IsHaveSeenEnemyFlagFromIdx(int no) => TestBit(m_HaveSeenEnemyFlag, no);

    /// <summary>
    /// The bit is the equipment's table index, not its id: an id such as 10600 would lie beyond the
    /// set's 1024 bits and be dropped.
    /// </summary>
    public void SetBuildWeaponFlag(int id) => ChangeBit(m_BuildWeaponFlag, CGameManager.EquipParam.GetIdxFromId(id), true);

    public bool GetBuildWeaponFlag(int id) => TestBit(m_BuildWeaponFlag, CGameManager.EquipParam.GetIdxFromId(id));

    public void SetNewMissionFlag(int no, bool enable) => ChangeBit(m_NewMissionFlag, no, enable);

    public bool GetNewMissionFlag(int no) => TestBit(m_NewMissionFlag, no);

    public void SetNewClearMissionFlag(int no) => ChangeBit(m_NewClearMissionFlag, no, true);

    public bool GetNewClearMissionFlag(int no) => TestBit(m_NewClearMissionFlag, no);

    /// <summary>
    /// The type indexes a two-entry array directly, so unlike the flags, anything but 0 or 1
    /// throws.
    /// </summary>
    public void IncMissionPlayNum(int type) => m_MissionPlayNum[type]++;

    public int GetMissionPlayNum(int type) => m_MissionPlayNum[type];

    public void IncMissionClearNum(int type) => m_MissionClearNum[type]++;

    /// <summary>The clears of one mission type; -1 sums both.</summary>
    public int GetMissionClearNum(int type) => type == -1 ? m_MissionClearNum[0] + m_MissionClearNum[1] : m_MissionClearNum[type];
}
