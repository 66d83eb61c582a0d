using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Chara;

/// <summary>The life-cycle step machine: load parts and voice, set up, run, wait to reappear.</summary>
public partial class CChara
{
    /// <summary>The scene object under which the player, squad allies and creation figures are placed.</summary>
    public const string CharaRootName = "chara";

    /// <summary>One run of the step machine; a step that completes falls through to the next.</summary>
    public void UpdateChara()
    {
        if (!ms_bUpdate)
        {
            return;
        }

        if (m_Step == eSTEP.INIT)
        {
            StepInit();
        }

        if (m_Step == eSTEP.LOAD && UpdateSetupAvatarMotGfx(false))
        {
            m_Step = eSTEP.LOADVOICE;
        }

        if (m_Step == eSTEP.LOADVOICE && UpdateSetupVoice())
        {
            m_Step = eSTEP.SETUP;
        }

        if (m_Step == eSTEP.SETUP)
        {
            StepSetup();
        }

        if (m_Step == eSTEP.REPOPWAIT)
        {
            StepRePopWait();
        }

        if (m_Step == eSTEP.MAIN)
        {
            StepMain();
        }
    }

    private void StepInit()
    {
        InitParam();
        AvatarLoadReqAll();
        VoiceDataReq();
        if (m_ControlMode == eCONTROLMODE.PAD || IsLastingAIType())
        {
            GameObject? root = GameObject.World.FindObject(CharaRootName);
            if (root != null)
            {
                Transform.SetParent(root.Transform);
            }
        }

        m_Step = eSTEP.LOAD;
    }

    private void StepSetup()
    {
        InitMotGfx();
        InitChara();
        InitOhter();
        PhysicsInit(true);
        Setup();
        SetupDelegateActionTbl();
        SetupAtkOperator();
        SetupCommand();
        SetupCommboCommand();
        AddObjectList(this, eOBJTYPE.CHARA);
        SetActive(m_bActive);
        m_Step = eSTEP.MAIN;
    }

    private void StepMain()
    {
        if (!ms_bMainUpdate)
        {
            return;
        }

        UpdateSetupAvatarMotGfx(true);
        if (CGameManager.TstPauseReal())
        {
            return;
        }

        if (PreProc())
        {
            MainProc();
            MoveProc();
        }
    }

    private void StepRePopWait()
    {
        if (m_RePopTime > 0f)
        {
            m_RePopTime -= libdef.GetDeltaTimeCount();
        }

        if (m_RePopTime <= 0f)
        {
            m_Step = eSTEP.MAIN;
            ActNoReq(eACT.REPOP);
            SetActive(true);
        }
    }

    /// <summary>Shows or hides the character and takes it in or out of every pass.</summary>
    public void SetActive(bool flag)
    {
        m_bActive = flag;
        Enabled = flag;
        GameObject.SetActive(flag);
        SetActiveMotGfx(flag);
        SetShadow(false);
    }

    /// <summary>Activates a hidden character and brings it up to date at once.</summary>
    public void SetActiveHelper(bool enable)
    {
        if (!enable)
        {
            SetActive(false);
            return;
        }

        if (!m_bActive)
        {
            SetActive(true);
            UpdateChara();
        }
    }

    /// <summary>Places the character, bringing its hair and weapons along.</summary>
    public void SetPosHelper(Vector3 pos)
    {
        Transform.Position = pos;
        m_OldPos = pos;
        _hasFootedPos = false;
        PhysicsInit(true);
        ResetWeapon();
    }

    /// <summary>Takes the character out of the list and destroys its object.</summary>
    public void DestroyObject()
    {
        RemoveObjectList(this);
        GameObject.Destroy();
    }

    /// <summary>Whether the character may be a lasting one, placed under the "chara" object.</summary>
    private bool IsLastingAIType() => m_AIType is eAITYPE.SQUAD or eAITYPE.CHARAMAKE;
}
