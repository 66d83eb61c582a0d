using Quellbrin.Engine;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Foundation;

public sealed partial class CGameData
{
    /// <summary>Records of this version and older carry no version block.</summary>
    private const int VersionBlockAfter = 100;

    /// <summary>The version a record takes when its data ends before the version block it claims.</summary>
    private const int CutShortVersion = 1;

    /// <summary>Walks the layout in the stream's mode; <paramref name="checkVer"/> decides the version block in SIZE mode only.</summary>
    public CMemoryStream SaveReadorWrite(CMemoryStream stream, CMemoryStream.eTYPE type, int checkVer) =>
        Walk(stream, type, checkVer, wholeCopy: false);

    /// <summary>
    /// The layout walk. A whole copy walks the version block whatever the version and skips the load-time rules, so that
    /// one record can be copied into another exactly.
    /// </summary>
    private CMemoryStream Walk(CMemoryStream stream, CMemoryStream.eTYPE type, int checkVer, bool wholeCopy)
    {
        stream.ReadorWrite(ref m_Ver, type);
        stream.ReadorWrite(ref m_CheckCode, type);
        m_ConfigData.SaveReadorWrite(stream, type);
        m_SkillData.SaveReadorWrite(stream, type);
        m_ItemData.SaveReadorWrite(stream, type);
        m_EquipData.SaveReadorWrite(stream, type);
        m_CharaData.SaveReadorWrite(stream, type);
        m_MissionScoreBoard.SaveReadorWrite(stream, type);
        m_DebugData.SaveReadorWrite(stream, type);
        stream.ReadorWrite(m_HaveSeenEnemyFlag, type);
        stream.ReadorWrite(m_Flag, type);
        stream.ReadorWrite(m_Val, type);
        stream.ReadorWrite(m_DemoFlag, type);
        stream.ReadorWrite(m_BuildWeaponFlag, type);
        stream.ReadorWrite(m_FieldFlag, type);
        stream.ReadorWrite(m_MissionPlayNum, type);
        stream.ReadorWrite(m_MissionClearNum, type);
        stream.ReadorWrite(m_NewMissionFlag, type);
        stream.ReadorWrite(m_NewClearMissionFlag, type);
        stream.ReadorWrite(ref m_Money, type);
        stream.ReadorWrite(ref m_Gem, type);
        stream.ReadorWrite(ref m_ExceedLv, type);
        stream.ReadorWrite(ref m_CounterAttackCount, type);
        stream.ReadorWrite(ref m_CounterAttackRemainingTime, type);
        stream.ReadorWrite(ref m_CounterAttackMinusTime, type);
        stream.ReadorWrite(ref m_PlayTime, type);
        stream.ReadorWriteEnum(ref m_Difficult, type);
        stream.ReadorWriteEnum(ref m_BaseMenuStep, type);

        int version = type == CMemoryStream.eTYPE.SIZE ? checkVer : m_Ver;
        if (wholeCopy || version > VersionBlockAfter)
        {
            if (!wholeCopy && type == CMemoryStream.eTYPE.READ && stream.IsEnd())
            {
                m_Ver = CutShortVersion;
                return stream;
            }

            stream.ReadorWrite(ref m_ControlType, type);
            stream.ReadorWrite(ref m_CheckWaveNo, type);
            stream.ReadorWrite(ref m_CurrentSkillDataSlotNo, type);
            m_SkillData1.SaveReadorWrite(stream, type);
            m_SkillData2.SaveReadorWrite(stream, type);
            m_SkillData3.SaveReadorWrite(stream, type);
            m_SkillData4.SaveReadorWrite(stream, type);
        }

        WalkTail(stream, type, wholeCopy);
        return stream;
    }

    /// <summary>The fields that older records lack: each one read on its own, 0 when the data has ended.</summary>
    private void WalkTail(CMemoryStream stream, CMemoryStream.eTYPE type, bool wholeCopy)
    {
        if (!Tail(() => stream.ReadorWrite(ref LastSaveTime, type)))
        {
            LastSaveTime = 0;
        }

        if (LastSaveTime == long.MaxValue)
        {
            LastSaveTime = 0;
        }

        if (!Tail(() => stream.ReadorWrite(ref m_bURLShareEventRewardCompleted, type)))
        {
            m_bURLShareEventRewardCompleted = false;
        }

        HotTimeReward.SaveReadorWrite(stream, type);
        if (!Tail(() => stream.ReadorWrite(ref CheckBit, type)))
        {
            CheckBit = 0;
        }

        if (!Tail(() => stream.ReadorWrite(ref ADIndex, type)))
        {
            ADIndex = 0;
        }

        if (ADIndex >= AdLadderLength)
        {
            ADIndex = 0;
        }

        if (!Tail(() => stream.ReadorWrite(ref PurchasedFaceBit, type)))
        {
            PurchasedFaceBit = 0;
        }

        if (!Tail(() => stream.ReadorWrite(ref LobbyEnemyIndex, type)))
        {
            LobbyEnemyIndex = 0;
        }

        if (!Tail(() => stream.ReadorWrite(ref DefenceStrongPointRound, type)))
        {
            DefenceStrongPointRound = 0;
        }

        if (!Tail(() => stream.ReadorWrite(ref LastADRewardTime, type)))
        {
            LastADRewardTime = 0;
        }

        if (type == CMemoryStream.eTYPE.READ && !wholeCopy)
        {
            m_ConfigData.VoiceLanguage = CConfigData.GetSystemLanguage();
        }

        if (!Tail(() => stream.ReadorWrite(ref ReceiveApplePromotionReward, type)))
        {
            ReceiveApplePromotionReward = false;
        }

        if (!Tail(() => stream.ReadorWrite(ref ReceiveYoutubeGemReward, type)))
        {
            ReceiveYoutubeGemReward = false;
        }
    }

    /// <summary>Positions on the advertisement reward ladder.</summary>
    private const int AdLadderLength = 10;

    private static bool Tail(Action walk)
    {
        try
        {
            walk();
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>The record's bytes. During a mission with lent weapons they hold the player's own pair.</summary>
    public byte[] SaveGameData()
    {
        using var stream = new CMemoryStream();
        bool own = ReferenceEquals(this, CGameManager.GameData);
        if (own)
        {
            CSceneManager.SwapKeptWeapons();
        }

        try
        {
            Walk(stream, CMemoryStream.eTYPE.WRITE, VERSION, wholeCopy: false);
        }
        finally
        {
            if (own)
            {
                CSceneManager.SwapKeptWeapons();
            }
        }

        return stream.ToBytes();
    }

    /// <summary>
    /// Reads a record. The bytes are tried on a scratch copy first: bytes that end inside the fixed part, hold values that
    /// the game cannot use, or carry more than the layout, leave this record as it was and return false, and the caller
    /// treats them as unreadable. Ignored, returning true, once a load has taken effect.
    /// </summary>
    public bool LoadGameData(byte[] bytes)
    {
        if (IsLoaded)
        {
            return true;
        }

        CGameData scratch = new();
        scratch.CopySavedFrom(this);
        try
        {
            using var stream = new CMemoryStream(bytes);
            scratch.Walk(stream, CMemoryStream.eTYPE.READ, VERSION, wholeCopy: false);
            if (!scratch.IsUsable(stream))
            {
                Log.Warn("The saved record holds values that no save of this game makes; it was not loaded.");
                return false;
            }
        }
        catch (EndOfStreamException)
        {
            Log.Warn("The saved record ends before its layout does; it was not loaded.");
            return false;
        }

        CopySavedFrom(scratch);
        IsLoaded = true;
        return true;
    }

    /// <summary>Copies every saved field of another record into this one; fields that are not saved stay.</summary>
    private void CopySavedFrom(CGameData source)
    {
        using var write = new CMemoryStream();
        source.Walk(write, CMemoryStream.eTYPE.WRITE, VERSION, wholeCopy: true);
        using var read = new CMemoryStream(write.ToBytes());
        Walk(read, CMemoryStream.eTYPE.READ, VERSION, wholeCopy: true);
    }

    /// <summary>The checks that keep a damaged record from breaking the game: every index it holds is in range.</summary>
    private bool IsUsable(CMemoryStream stream)
    {
        bool newer = m_Ver > VERSION;
        CCharaData chara = m_CharaData;
        return m_Ver >= CutShortVersion
            && (newer || stream.IsEnd())
            && (int)m_Difficult is >= 0 and < (int)eDIFFICULT.NUM
            && m_BaseMenuStep is eBASEMENUSTEP.START or eBASEMENUSTEP.MENU
            && chara.m_CurrentWeaponSlot is 0 or 1
            && (int)chara.m_LvPolicy is >= 0 and < (int)CCharaData.eLVPOLICY.NUM
            && (int)chara.m_EquipWeaponType is >= 0 and <= (int)CCharaData.eEQUIPWEAPONTYPE.SHURIKEN
            && chara.m_Lv is >= 1 and <= (int)CCharaData.eCONST.LVMAX
            && (int)m_ConfigData.m_Language is >= 0 and < (int)CConfigData.eLANGUAGE.NUM;
    }

    public int GetGameDataSize(int checkVer)
    {
        using var stream = new CMemoryStream();
        Walk(stream, CMemoryStream.eTYPE.SIZE, checkVer, wholeCopy: false);
        return stream.GetTotalSize();
    }

    public bool CheckGameDataSize(int size) => size == GetGameDataSize(VERSION) || size == GetGameDataSize(CutShortVersion);

    public bool IsGameDataVersion() => m_Ver <= VERSION;
}
