using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Player;

namespace Quellbrin.Game.Chara;

/// <summary>The character's figure slots: body, head, accessories, weapons and the exceed part, each loaded from its own scene.</summary>
public partial class CChara
{
    public enum eMOTGFXTYPE
    {
        NONE = -1,
        BODY = 0,
        HEAD = 1,
        ACCES1 = 2,
        ACCES2 = 3,
        WEAPON_L = 4,
        WEAPON_R = 5,
        WEAPON_L2 = 6,
        WEAPON_R2 = 7,
        WEAPON_WAIST_L = 8,
        WEAPON_WAIST_R = 9,
        EXCEED = 10,
        DST_WEAPON_L = 11,
        DST_WEAPON_R = 12,
        NUM = 13,
    }

    /// <summary>The destroy-attack weapons that every player carries: the left gun and the right sword.</summary>
    public const int DstWeaponLId = 10600, DstWeaponRId = 10000;

    /// <summary>Accessories that cover the whole head, so the body's own head is hidden.</summary>
    private const int FullHeadAccesA = 803, FullHeadAccesB = 812;

    /// <summary>The grey that the double shaders read as the figure's own colour.</summary>
    private static readonly Color FigureBaseColor = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>The head node of every character's figure: the head part hangs on it, the torch light follows it.</summary>
    [FigureNode] public const string HeadNode = "head";

    /// <summary>The nodes of a human's body that the worn parts hang on.</summary>
    [FigureNode(For = typeof(CChara_Human001))] private const string HeadAcse1Node = "headacse1";
    [FigureNode(For = typeof(CChara_Human001))] private const string HeadAcse2Node = "headacse2";
    [FigureNode(For = typeof(CChara_Human001))] private const string LWeaponNode = "l_weapon";
    [FigureNode(For = typeof(CChara_Human001))] private const string RWeaponNode = "r_weapon";
    [FigureNode(For = typeof(CChara_Human001))] private const string LWaistWeaponNode = "l_waistweapon";
    [FigureNode(For = typeof(CChara_Human001))] private const string RWaistWeaponNode = "r_waistweapon";
    [FigureNode(For = typeof(CChara_Human001))] private const string ExceedNode = "exceed";

    /// <summary>The body node each slot hangs on; the body itself hangs on none.</summary>
    private static readonly string?[] SlotNode =
    [
        null, HeadNode, HeadAcse1Node, HeadAcse2Node, LWeaponNode, RWeaponNode, LWeaponNode, RWeaponNode,
        LWaistWeaponNode, RWaistWeaponNode, ExceedNode, LWeaponNode, RWeaponNode,
    ];

    /// <summary>The figure of each slot; null while it is not loaded.</summary>
    public CMotGfx2?[] m_MotGfx = [];

    /// <summary>The equipment id asked for in each slot and not yet set up; 0 none.</summary>
    public int[] m_MotGfxReqId = [];

    /// <summary>The shader each part came with, restored outside the back lane.</summary>
    public CShaderManager.eSHADER[] m_MotGfxDefaultShader = [];

    /// <summary>The scene asked for in each slot, kept so that a wait allocates nothing.</summary>
    private string?[] m_MotGfxReqCode = [];

    /// <summary>
    /// Each slot's own load of its part scene, or its pre-cached copy. Several characters may load the same part at once:
    /// each takes the root of its own load, never another's copy.
    /// </summary>
    private SceneLoad?[] m_MotGfxReqLoad = [];

    private GameObject?[] m_MotGfxReqCopy = [];

    /// <summary>The scene each slot's part came from, unloaded with the part; null for a pre-cached copy.</summary>
    private Scene?[] m_MotGfxScene = [];

    public int m_NodeHipIdx = -1;

    private void CreatePresentation()
    {
        m_MotGfx = new CMotGfx2?[(int)eMOTGFXTYPE.NUM];
        m_MotGfxReqId = new int[(int)eMOTGFXTYPE.NUM];
        m_MotGfxReqCode = new string?[(int)eMOTGFXTYPE.NUM];
        m_MotGfxReqLoad = new SceneLoad?[(int)eMOTGFXTYPE.NUM];
        m_MotGfxReqCopy = new GameObject?[(int)eMOTGFXTYPE.NUM];
        m_MotGfxScene = new Scene?[(int)eMOTGFXTYPE.NUM];
        m_MotGfxDefaultShader = new CShaderManager.eSHADER[(int)eMOTGFXTYPE.NUM];
        CreateShadow();
    }

    public CMotGfx2? GetMotGfx(eMOTGFXTYPE type) => m_MotGfx.Length > (int)type && type >= 0 ? m_MotGfx[(int)type] : null;

    /// <summary>Enemies and bosses carry their figure on their own object.</summary>
    private bool HasOwnFigure() => m_BaseParam.m_Code is { } code && (code.Contains("enemy", StringComparison.Ordinal) || code.Contains("boss", StringComparison.Ordinal));

    private bool LoadsHandWeapons() => m_ControlMode == eCONTROLMODE.PAD;

    /// <summary>Asks for every part of a human, in slot order.</summary>
    private void AvatarLoadReqAll()
    {
        if (HasOwnFigure() || m_Param is not { } p)
        {
            return;
        }

        bool pad = LoadsHandWeapons();
        AvatarLoadReq(eMOTGFXTYPE.BODY, p.m_AvatarBodyId, null);
        AvatarLoadReq(eMOTGFXTYPE.HEAD, p.m_AvatarHeadId, SlotNode[(int)eMOTGFXTYPE.HEAD]);
        AvatarLoadReq(eMOTGFXTYPE.ACCES1, p.m_AvatarAccesId1, SlotNode[(int)eMOTGFXTYPE.ACCES1]);
        AvatarLoadReq(eMOTGFXTYPE.ACCES2, p.m_AvatarAccesId2, SlotNode[(int)eMOTGFXTYPE.ACCES2]);
        if (pad)
        {
            for (int slot = 0; slot < WeaponSlotNum; slot++)
            {
                AvatarLoadReq(eMOTGFXTYPE.WEAPON_L + 2 * slot, p.m_WeaponL?[slot]?.m_BaseEquipId ?? 0, SlotNode[(int)eMOTGFXTYPE.WEAPON_L]);
                AvatarLoadReq(eMOTGFXTYPE.WEAPON_R + 2 * slot, p.m_WeaponR?[slot]?.m_BaseEquipId ?? 0, SlotNode[(int)eMOTGFXTYPE.WEAPON_R]);
            }
        }

        AvatarLoadReq(eMOTGFXTYPE.WEAPON_WAIST_L, p.m_WeaponWaistL?.m_BaseEquipId ?? 0, SlotNode[(int)eMOTGFXTYPE.WEAPON_WAIST_L]);
        AvatarLoadReq(eMOTGFXTYPE.WEAPON_WAIST_R, p.m_WeaponWaistR?.m_BaseEquipId ?? 0, SlotNode[(int)eMOTGFXTYPE.WEAPON_WAIST_R]);
        AvatarLoadReq(eMOTGFXTYPE.EXCEED, p.m_Exceed?.m_BaseEquipId ?? 0, SlotNode[(int)eMOTGFXTYPE.EXCEED]);
        if (pad)
        {
            AvatarLoadReq(eMOTGFXTYPE.DST_WEAPON_L, DstWeaponLId, SlotNode[(int)eMOTGFXTYPE.DST_WEAPON_L]);
            AvatarLoadReq(eMOTGFXTYPE.DST_WEAPON_R, DstWeaponRId, SlotNode[(int)eMOTGFXTYPE.DST_WEAPON_R]);
        }
    }

    /// <summary>Asks for one part, replacing what the slot holds; id 0 leaves it empty, an id without a row is refused.</summary>
    public void AvatarLoadReq(eMOTGFXTYPE type, int equipId, string? constrainBone)
    {
        int t = (int)type;
        if (m_MotGfxReqId[t] != 0)
        {
            return;
        }

        if (m_MotGfx[t] is { } old)
        {
            old.GameObject.Destroy();
            UnloadAvatorScene(type);
            m_MotGfx[t] = null;
            if (constrainBone != null)
            {
                BindAvatarMotGfx(eMOTGFXTYPE.NONE, constrainBone);
            }

            ForgetBulletMax(type);
        }

        if (equipId == 0)
        {
            return;
        }

        string? code = CGameManager.EquipParam.Get(equipId).m_Code;
        if (string.IsNullOrEmpty(code))
        {
            Log.Warn("AvatarLoadReq:" + equipId + " has no equipment row");
            return;
        }

        if (CGameManager.TryGetInstance() is { } gm && gm.IsPreCacheObject(code) && gm.InstancePreCacheObject(code) is { } copy)
        {
            copy.Name = code;
            m_MotGfxReqCopy[t] = copy;
        }
        else if (CSceneLoader.TryGetInstance() != null)
        {
            m_MotGfxReqLoad[t] = CSceneLoader.LoadLevelAdditiveAsync(code);
        }
        else
        {
            Log.Info("AvatarLoadReq:" + code + " cannot load without a scene loader");
            return;
        }

        m_MotGfxReqId[t] = equipId;
        m_MotGfxReqCode[t] = code;
    }

    private void ForgetBulletMax(eMOTGFXTYPE type)
    {
        switch (type)
        {
            case eMOTGFXTYPE.WEAPON_L or eMOTGFXTYPE.WEAPON_L2:
                m_LWeaponBulletMax[(type - eMOTGFXTYPE.WEAPON_L) / 2] = 0;
                break;
            case eMOTGFXTYPE.WEAPON_R or eMOTGFXTYPE.WEAPON_R2:
                m_RWeaponBulletMax[(type - eMOTGFXTYPE.WEAPON_R) / 2] = 0;
                break;
        }
    }

    /// <summary>True while any slot waits for its part.</summary>
    public bool IsSetupAvatarMotGfx()
    {
        foreach (int id in m_MotGfxReqId)
        {
            if (id != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Unloads this character's own load of a slot's part scene. Another character's copy of the same scene stays, even one
    /// whose load has just completed and has not been taken up yet.
    /// </summary>
    public void UnloadAvatorScene(eMOTGFXTYPE type)
    {
        int t = (int)type;
        if (m_MotGfxScene[t] is { } scene)
        {
            World.Current.Scenes.Unload(scene);
            m_MotGfxScene[t] = null;
        }
    }

    /// <summary>A character that goes takes its own part and voice scenes with it.</summary>
    private void UnloadAvatorScenes()
    {
        for (int t = 0; t < m_MotGfxScene.Length; t++)
        {
            UnloadAvatorScene((eMOTGFXTYPE)t);
        }

        UnloadVoiceScene();
    }

    /// <summary>Shows the body's own head unless a full-head accessory is worn.</summary>
    public void SetupHeadVisibility()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body || m_Param is not { } p)
        {
            return;
        }

        bool hidden = p.m_AvatarAccesId1 is FullHeadAccesA or FullHeadAccesB || p.m_AvatarAccesId2 is FullHeadAccesA or FullHeadAccesB;
        body.SetNodeVisibilityFromName(HeadNode, !hidden, false);
    }

    /// <summary>Puts the body on the motion bank of a weapon type; NONE means the equipped one.</summary>
    public void SetupMotion(int type)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body || CCharaManager.TryGetInstance() is not { } manager)
        {
            return;
        }

        var weapon = (CCharaData.eEQUIPWEAPONTYPE)type;
        if (weapon == CCharaData.eEQUIPWEAPONTYPE.NONE)
        {
            weapon = m_Param?.m_EquipWeaponType ?? CCharaData.eEQUIPWEAPONTYPE.NONE;
        }

        if (weapon == CCharaData.eEQUIPWEAPONTYPE.NONE)
        {
            weapon = m_Param?.ExpectEquipWeaponType() ?? CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD;
        }

        CMotGfxData?[] banks = m_Param?.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? manager.m_human000 : manager.m_human001;
        int idx = (int)weapon - 1;
        if ((uint)idx < (uint)banks.Length && banks[idx] is { } bank)
        {
            body.m_AnimData = bank;
            body.ClearAnim(BodyAnimSlot);
        }
    }

    /// <summary>Hangs a slot's figure on a body node; NONE takes whatever hangs there off.</summary>
    public void BindAvatarMotGfx(eMOTGFXTYPE type, string nodeName)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        int idx = body.GetNodeIndexFromName(nodeName, libdef.MakeHash(nodeName));
        if (idx < 0)
        {
            Log.Info(nodeName + " Not Found");
            return;
        }

        if (type == eMOTGFXTYPE.NONE)
        {
            body.SetNodeCallback(idx, null, 0);
            return;
        }

        body.SetNodeCallback(idx, GetMotGfx(type), type == eMOTGFXTYPE.HEAD ? 0 : (int)CMotGfx2.CMotGfxNodeOverrider.eFLAG.PARENTPRW);
    }


    private void ParentPart(GameObject part)
    {
        part.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        part.Transform.SetParent(Transform, true);
    }

    /// <summary>Enemies and bosses take the figure on their own object; every body finds its hip.</summary>
    private void InitMotGfx()
    {
        if (HasOwnFigure() || GetMotGfx(eMOTGFXTYPE.BODY) == null)
        {
            m_MotGfx[(int)eMOTGFXTYPE.BODY] ??= GetComponent<CMotGfx2>();
            if (GetMotGfx(eMOTGFXTYPE.BODY) is { } own)
            {
                own.m_bUpdate = false;
                own.m_ManagerPrw = m_Id + m_No;
                own.SetViewClip(true);
                own.m_BaseColor = FigureBaseColor;
                m_MotGfxDefaultShader[(int)eMOTGFXTYPE.BODY] = own.m_ShaderType;
            }
        }

        m_NodeHipIdx = GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodeIndexFromName(HipNode, libdef.MakeHash(HipNode)) ?? -1;
    }

    private void SetActiveMotGfx(bool flag)
    {
        foreach (CMotGfx2? mg in m_MotGfx)
        {
            if (mg != null && mg.GameObject != GameObject)
            {
                mg.GameObject.SetActive(flag);
            }
        }
    }
}
