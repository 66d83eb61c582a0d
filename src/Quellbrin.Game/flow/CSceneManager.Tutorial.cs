using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The queue of tutorial pop-ups that stop the game until read, and the queue of action requests.</summary>
public sealed partial class CSceneManager
{
    /// <summary>Tutorial pop-ups: NONE, INIT to show the next, MAIN while one is open.</summary>
    public eSTEP m_TutorialStep = eSTEP.NONE;
    public int m_TutorialCount;

    /// <summary>Title string ids; each body is the id after its title.</summary>
    public readonly List<int> m_TutorialList = [];

    /// <summary>Squad allies are held hidden, by a squad-off volume.</summary>
    public bool m_bSquadNpcOff;

    /// <summary>Action requests that characters make for one another, applied and emptied each frame.</summary>
    public readonly List<(int m_Id, CChara.eACT m_Act)> m_CharaActReqDescList = [];

    public static void AddTutorial(int titleNo) => Instance?.m_TutorialList.Add(titleNo);

    /// <summary>Starts a sequence unless one runs; titles added after it join the queue.</summary>
    public static bool PlayTutorial()
    {
        if (Instance is { m_TutorialStep: eSTEP.NONE } scene)
        {
            scene.m_TutorialStep = eSTEP.INIT;
            scene.ClearTutorial();
        }

        return true;
    }

    public void ClearTutorial()
    {
        m_TutorialCount = 0;
        m_TutorialList.Clear();
    }

    /// <summary>One frame of the sequence; the game stands still from the first pop-up to the last one read.</summary>
    public bool UpdateTutorial()
    {
        if (m_Step is not (eSTEP.MAIN or eSTEP.EVENT))
        {
            return false;
        }

        switch (m_TutorialStep)
        {
            case eSTEP.INIT when m_TutorialCount >= m_TutorialList.Count:
                EndTutorial();
                break;
            case eSTEP.INIT when InputState.Current.IsAnyPanelOpen || CGIndCommonDialog.IsRuning():
                // A pop-up waits for the panel or dialog in front, such as the lobby's shop, instead of opening over it.
                break;
            case eSTEP.INIT when IsLockedFight:
                // Nothing stops a fight to teach: what was found in it is told once the fight is won.
                break;
            case eSTEP.INIT:
                OpenTutorialPages();
                m_TutorialStep = eSTEP.MAIN;
                GameTime.Scale = 0f;
                break;
            case eSTEP.MAIN when !CGIndCommonDialog.IsRuning():
                m_TutorialCount++;
                if (m_TutorialCount >= m_TutorialList.Count)
                {
                    EndTutorial();
                }
                else
                {
                    m_TutorialStep = eSTEP.INIT;
                }

                break;
        }

        return false;
    }

    /// <summary>
    /// Every page waiting in the queue, in one pop-up: one page keeps its title and picture; several show their titles
    /// together and each body on a line of its own. The count is left on the last page shown.
    /// </summary>
    private void OpenTutorialPages()
    {
        int first = m_TutorialList[m_TutorialCount];
        if (m_TutorialCount == m_TutorialList.Count - 1)
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CGameManager.StringParam.GetString(first), CGameManager.StringParam.GetString(first + 1));
            ShowTutorialPicture((CStringParam.eSTRING)first);
            return;
        }

        CGIndCommonDialog.OpenPages(m_TutorialList, m_TutorialCount);
        CGIndCommonDialog.Instance?.TutorialItemOff();
        m_TutorialCount = m_TutorialList.Count - 1;
    }

    private void EndTutorial()
    {
        ClearTutorial();
        m_TutorialStep = eSTEP.NONE;
        GameTime.Scale = 1f;
        CGIndCommonDialog.Instance?.TutorialItemOff();
    }

    /// <summary>The first-find pages show what was found: gas crystals, salvage or credits; other pages no picture.</summary>
    private static void ShowTutorialPicture(CStringParam.eSTRING title)
    {
        if (CGIndCommonDialog.Instance is not { } dialog)
        {
            return;
        }

        dialog.TutorialItemOff();
        GameObject? picture = title switch
        {
            CStringParam.eSTRING.TUTORIAL_TITLE_GASSCRYSTAL_1 or CStringParam.eSTRING.TUTORIAL_TITLE_GASSCRYSTAL_2 => dialog.CrystalBlue,
            CStringParam.eSTRING.TUTORIAL_TITLE_ITEM_1 or CStringParam.eSTRING.TUTORIAL_TITLE_ITEM_2 => dialog.EnemyMaterial,
            CStringParam.eSTRING.TUTORIAL_TITLE_MONEY_1 or CStringParam.eSTRING.TUTORIAL_TITLE_MONEY_2 => dialog.CrystalMoney,
            _ => null,
        };
        picture?.SetActive(true);
    }

    public static void AddCharaActReq(int id, CChara.eACT act) => Instance?.m_CharaActReqDescList.Add((id, act));

    public static bool IsAddCharaActReq(int id)
    {
        if (GetInstance() is not { } scene)
        {
            return false;
        }

        foreach ((int m_Id, CChara.eACT _) in scene.m_CharaActReqDescList)
        {
            if (m_Id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Asks each character for its action, wakes it in any case, and empties the queue.</summary>
    public void UpdateCharaActReqList()
    {
        foreach ((int id, CChara.eACT act) in m_CharaActReqDescList)
        {
            if (act != CChara.eACT.NONE)
            {
                CCharaHelper.ActNoReq(id, act);
            }

            CCharaHelper.SetActive(id, true);
        }

        m_CharaActReqDescList.Clear();
    }
}
