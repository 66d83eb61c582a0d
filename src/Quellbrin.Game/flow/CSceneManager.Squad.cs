using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Flow;

/// <summary>The player's and the squad's requests, and the three allies who follow the player and keep out of fights.</summary>
public sealed partial class CSceneManager
{
    /// <summary>The allies' ids, and their codes before and after the exceed unit is won.</summary>
    private static readonly string[] SquadCodes = ["npc001a", "npc002a", "npc003a"];
    private static readonly string[] SquadExceedCodes = ["npc001c", "npc002c", "npc003c"];
    private const int FirstSquadId = 1;

    /// <summary>Allies keep out of sight while an enemy is nearer than this.</summary>
    private const float SquadHideDistance = 10f;

    /// <summary>Allies fade in and out over this many frames, between these layer colours.</summary>
    private const float SquadFadeTime = 16f;
    private static readonly Color SquadShown = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Color SquadHidden = new(0.5f, 0.5f, 0.5f, 0f);

    /// <summary>An ally has faded out, one slot each.</summary>
    public readonly bool[] m_bSquadNpcFadeArray = new bool[3];

    /// <summary>Asks the character manager for a character, which the loading steps then place.</summary>
    public void ReqCharactor(string name, int id, CChara.eCONTROLMODE ctrlMode, CChara.eAITYPE aiType)
    {
        var request = new GameObject("Request_" + name).AddComponent<CCharaRequest>();
        request.SetCode(name);
        request.m_Id = id;
        request.m_No = 0;
        request.m_ControlMode = ctrlMode;
        request.m_AIType = aiType;
        request.AddDataBase();
    }

    /// <summary>The player, and outside the lobby the three allies, whose codes change once the exceed unit is won.</summary>
    private void RequestPlayerAndSquad()
    {
        ReqCharactor(m_ReqCharaName, CChara.PlayerId, CChara.eCONTROLMODE.PAD, CChara.eAITYPE.TYPE1);
        if (Game.Lobby.Lobby.FindAndGet() != null)
        {
            return;
        }

        string[] codes = CGameManager.GameData.m_ExceedLv < 1 ? SquadCodes : SquadExceedCodes;
        for (int i = 0; i < codes.Length; i++)
        {
            ReqCharactor(codes[i], FirstSquadId + i, CChara.eCONTROLMODE.AI, CChara.eAITYPE.SQUAD);
        }
    }

    /// <summary>One frame of the allies: shown near the player, hidden while an enemy is close or the player is busy.</summary>
    public void UpdateSquadNpc()
    {
        if (m_Step is not (eSTEP.MAIN or eSTEP.EVENT) || CGameManager.GetInstance() is not { m_bNpc: true } || GetField() == null
            || CChara.GetControlChara() is not { } player)
        {
            return;
        }

        float d = CChara.GetNearCharaDistance(CChara.EnemySide, player.Transform.Position, true);
        bool forced = CGameManager.GameData.GetFlag(CGameManager.eFLAG.SQUADFORCEDISP);
        bool wanted = forced || (!CGameManager.GameData.GetFlag(CGameManager.eFLAG.SQUADFORCEDISPOFF) && d >= SquadHideDistance && !m_bSquadNpcOff && !IsBusy(player));
        for (int i = 0; i < m_bSquadNpcFadeArray.Length; i++)
        {
            int id = FirstSquadId + i;
            if (wanted)
            {
                ShowAlly(id, i, forced, player);
            }
            else if (!m_bSquadNpcFadeArray[i])
            {
                CCharaHelper.SetSquadFade(id, SquadShown, SquadHidden, SquadFadeTime, 0f, false);
                m_bSquadNpcFadeArray[i] = true;
            }
        }
    }

    /// <summary>A locked fight is on: the lock walls stand and an enemy still counts inside them.</summary>
    public bool IsLockedFight => !m_bMissionClear && IsFieldLockCollision() && CCharaManager.GetAreaNum(CChara.EnemySide, null) != 0;

    private void ShowAlly(int id, int slot, bool forced, CChara player)
    {
        if (CChara.GetObjectFromId(id) is not { } ally || ally.m_bActive)
        {
            return;
        }

        bool onWall = Foundation.libdef.IsDelta(player.m_RollZ, 90f) || Foundation.libdef.IsDelta(player.m_RollZ, 270f);
        if (!forced && (player.m_ActNo == CChara.eACT.DASH || IsLockedFight || onWall))
        {
            return;
        }

        CCharaHelper.SetSquadFade(id, SquadHidden, SquadShown, SquadFadeTime, 0f, true);
        ally.m_Pad = default;
        CCharaHelper.SetActive(id, true);
        m_bSquadNpcFadeArray[slot] = false;
    }

    /// <summary>Turning gravity, moving by itself or finishing a foe: no ally comes in then.</summary>
    private static bool IsBusy(CChara player) =>
        player.m_ActNo is CChara.eACT.GRAVITYCHANGE or CChara.eACT.AUTOMOVE or (>= CChara.eACT.DESTROYATTACK1 and <= CChara.eACT.DESTROYATTACK25);
}
