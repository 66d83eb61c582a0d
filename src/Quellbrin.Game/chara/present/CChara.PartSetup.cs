using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>Taking up the parts whose scenes have arrived: the body first, then every other slot on its node.</summary>
public partial class CChara
{
    /// <summary>The longest hair chain: its root and five links.</summary>
    private const int HairChainMax = 6;

    /// <summary>Node names of the hair chains and of their physics cubes, by chain and link.</summary>
    public static readonly string[] hairNameArray0 = HairNames("hair_0"), hairNameArray1 = HairNames("hair_1"), hairNameArray2 = HairNames("hair_2");
    public static readonly string[] hairCubeNameArray0 = HairNames("hairCube_0"), hairCubeNameArray1 = HairNames("hairCube_1"), hairCubeNameArray2 = HairNames("hairCube_2");

    /// <summary>Links of each of the two hair chains in use; 0 is no chain.</summary>
    public readonly int[] m_HairChainNumTbl = new int[2];

    /// <summary>The last body request ended with no body: the character cannot be shown, and its field cannot start.</summary>
    public bool m_bBodyMissing;

    private static string[] HairNames(string root)
    {
        var names = new string[HairChainMax];
        names[0] = root;
        for (int i = 1; i < HairChainMax; i++)
        {
            names[i] = root + "_" + i;
        }

        return names;
    }

    public static string? GetHairNodeName(int no, int idx) => no switch
    {
        0 => hairNameArray0[idx],
        1 => hairNameArray1[idx],
        2 => hairNameArray2[idx],
        _ => null,
    };

    public static string? GetHairName(int no, int idx) => no switch
    {
        0 => hairCubeNameArray0[idx],
        1 => hairCubeNameArray1[idx],
        2 => hairCubeNameArray2[idx],
        _ => null,
    };

    /// <summary>Sets up every part whose scene has arrived; true once nothing waits. A part whose scene gave nothing is logged and left out.</summary>
    private bool UpdateSetupAvatarMotGfx(bool rebind)
    {
        if (HasOwnFigure())
        {
            return true;
        }

        if (!SetupBodyAvatarMotGfx(rebind)
            || !SetupAvatarMotGfx(eMOTGFXTYPE.HEAD, HeadNode, true, true)
            || !SetupAvatarMotGfx(eMOTGFXTYPE.ACCES1, HeadAcse1Node, true, true)
            || !SetupAvatarMotGfx(eMOTGFXTYPE.ACCES2, HeadAcse2Node, true, true))
        {
            return false;
        }

        int slot = m_Param?.m_CurrentWeaponSlot ?? 0;
        if (LoadsHandWeapons()
            && (!SetupAvatarMotGfx(eMOTGFXTYPE.WEAPON_L, "l_weapon", true, slot == 0) || !SetupAvatarMotGfx(eMOTGFXTYPE.WEAPON_R, "r_weapon", true, slot == 0)
                || !SetupAvatarMotGfx(eMOTGFXTYPE.WEAPON_L2, "l_weapon", true, slot == 1) || !SetupAvatarMotGfx(eMOTGFXTYPE.WEAPON_R2, "r_weapon", true, slot == 1)))
        {
            return false;
        }

        if (!SetupAvatarMotGfx(eMOTGFXTYPE.WEAPON_WAIST_L, "l_waistweapon", true, true)
            || !SetupAvatarMotGfx(eMOTGFXTYPE.WEAPON_WAIST_R, "r_waistweapon", true, true)
            || !SetupAvatarMotGfx(eMOTGFXTYPE.EXCEED, "exceed", true, true))
        {
            return false;
        }

        return !LoadsHandWeapons()
            || (SetupAvatarMotGfx(eMOTGFXTYPE.DST_WEAPON_L, "l_weapon", true, false) && SetupAvatarMotGfx(eMOTGFXTYPE.DST_WEAPON_R, "r_weapon", true, false));
    }

    /// <summary>
    /// The arrived root of a slot's request: false while its load is on its way. A load that brought no root of the code's
    /// name drops the request with a log line, and the slot is done without its part.
    /// </summary>
    private bool TryTakePart(eMOTGFXTYPE type, out GameObject? part)
    {
        part = null;
        int t = (int)type;
        if (m_MotGfxReqId[t] == 0)
        {
            return true;
        }

        string code = m_MotGfxReqCode[t]!;
        if (m_MotGfxReqCopy[t] is { } copy)
        {
            part = copy;
        }
        else if (m_MotGfxReqLoad[t] is { } load)
        {
            if (!load.IsDone)
            {
                return false;
            }

            part = load.Scene.FindRoot(code);
            m_MotGfxScene[t] = load.Scene;
            if (part == null)
            {
                UnloadAvatorScene(type);
            }
        }

        m_MotGfxReqId[t] = 0;
        m_MotGfxReqCode[t] = null;
        m_MotGfxReqLoad[t] = null;
        m_MotGfxReqCopy[t] = null;
        if (part == null)
        {
            if (type == eMOTGFXTYPE.BODY)
            {
                Log.Error("SetupBodyAvatarMotGfx:" + code + " gives no body; the character cannot be shown");
                m_bBodyMissing = true;
            }
            else
            {
                Log.Warn("SetupAvatarMotGfx:" + code + " gives no part; going on without it");
            }
        }

        return true;
    }

    private bool SetupBodyAvatarMotGfx(bool rebind)
    {
        if (!TryTakePart(eMOTGFXTYPE.BODY, out GameObject? part))
        {
            return false;
        }

        if (part?.GetComponent<CMotGfx2>() is not { } body)
        {
            return true;
        }

        m_bBodyMissing = false;
        m_MotGfx[(int)eMOTGFXTYPE.BODY] = body;
        SetupMotion((int)CCharaData.eEQUIPWEAPONTYPE.NONE);
        body.Setup();
        ParentPart(part!);
        body.NodeOverriderAlloc();
        body.m_bUpdate = false;
        body.SetViewClip(true);
        body.SetUsedBuildboardMtx(true);
        body.m_ManagerPrw = m_Id + m_No;
        body.m_BaseColor = FigureBaseColor;
        m_MotGfxDefaultShader[(int)eMOTGFXTYPE.BODY] = body.m_ShaderType;
        SetupWeaponScaleCallback(body);
        body.CreateAnimationEntry(1);
        body.EnableAnimEntry(1, false);
        if (rebind)
        {
            RebindParts();
        }

        SetupHeadVisibility();
        return true;
    }

    /// <summary>A new body carries none of the parts that hung on the old one.</summary>
    private void RebindParts()
    {
        int slot = m_Param?.m_CurrentWeaponSlot ?? 0;
        foreach (eMOTGFXTYPE t in (ReadOnlySpan<eMOTGFXTYPE>)[eMOTGFXTYPE.HEAD, eMOTGFXTYPE.ACCES1, eMOTGFXTYPE.ACCES2,
            eMOTGFXTYPE.WEAPON_L + 2 * slot, eMOTGFXTYPE.WEAPON_R + 2 * slot, eMOTGFXTYPE.WEAPON_WAIST_L, eMOTGFXTYPE.WEAPON_WAIST_R, eMOTGFXTYPE.EXCEED])
        {
            if (GetMotGfx(t) != null)
            {
                BindAvatarMotGfx(t, SlotNode[(int)t]!);
            }
        }
    }

    private bool SetupAvatarMotGfx(eMOTGFXTYPE type, string constrainBone, bool bAnim, bool bBind)
    {
        if (!TryTakePart(type, out GameObject? part))
        {
            return false;
        }

        if (part == null)
        {
            return true;
        }

        if (part.GetComponent<CMotGfx2>() is { } mg)
        {
            TakePartFigure(type, mg, bAnim);
            if (bBind)
            {
                BindAvatarMotGfx(type, constrainBone);
            }

            if (part.GetComponent<CWeapon>() is { } weapon)
            {
                (int slot, eWEAPONHANDTYPE hand) = type switch
                {
                    eMOTGFXTYPE.WEAPON_L => (0, eWEAPONHANDTYPE.LEFT),
                    eMOTGFXTYPE.WEAPON_R => (0, eWEAPONHANDTYPE.RIGHT),
                    eMOTGFXTYPE.WEAPON_L2 => (1, eWEAPONHANDTYPE.LEFT),
                    eMOTGFXTYPE.WEAPON_R2 => (1, eWEAPONHANDTYPE.RIGHT),
                    _ => (0, eWEAPONHANDTYPE.NONE),
                };
                weapon.Setup(slot, hand, this);
                weapon.SetupBullet(slot, hand, this, bBind, true);
            }
        }

        ParentPart(part);
        if (type is eMOTGFXTYPE.ACCES1 or eMOTGFXTYPE.ACCES2)
        {
            SetupHeadVisibility();
        }

        return true;
    }

    /// <summary>
    /// A part is drawn through the body's node only, and animated by the character. Drawn on its own too, it would show
    /// twice, and stay on screen while the character is away.
    /// </summary>
    private void TakePartFigure(eMOTGFXTYPE type, CMotGfx2 mg, bool bAnim)
    {
        m_MotGfx[(int)type] = mg;
        mg.Setup();
        mg.SetCallbackDraw(true);
        mg.m_bUpdate = false;
        mg.m_bDraw = false;
        mg.SetUsedBuildboardMtx(true);
        mg.m_BaseColor = FigureBaseColor;
        m_MotGfxDefaultShader[(int)type] = mg.m_ShaderType;
        switch (type)
        {
            case eMOTGFXTYPE.WEAPON_L or eMOTGFXTYPE.WEAPON_R or eMOTGFXTYPE.WEAPON_L2 or eMOTGFXTYPE.WEAPON_R2:
                mg.Play(0, "stand", 0f, true, false);
                break;
            case eMOTGFXTYPE.HEAD:
                SetHeadAnim(eHEADANIMTYPE.NONE, true);
                FindHairChains(mg);
                break;
            case eMOTGFXTYPE.EXCEED:
                mg.Play(0, "default", 0f, false, false);
                break;
        }

        if (bAnim)
        {
            mg.CreateAnimationEntry(0);
        }
    }

    /// <summary>A chain is its root and the unbroken run of its links that the head has.</summary>
    private void FindHairChains(CMotGfx2 head)
    {
        for (int no = 0; no < m_HairChainNumTbl.Length; no++)
        {
            int links = 0;
            for (int i = 1; i < HairChainMax; i++)
            {
                string name = GetHairNodeName(no, i)!;
                if (head.GetNodeIndexFromName(name, libdef.MakeHash(name)) < 0)
                {
                    break;
                }

                links++;
            }

            m_HairChainNumTbl[no] = links > 0 ? links + 1 : 0;
            if (links > 0)
            {
                string root = GetHairNodeName(no, 0)!;
                int rootIdx = head.GetNodeIndexFromName(root, libdef.MakeHash(root));
                if (rootIdx >= 0)
                {
                    head.NodeUserDrawCallbackAlloc();
                    head.SetNodeUserDrawCallback(rootIdx, CMotGfx2.DrawChain, m_HairChainNumTbl[no]);
                }
            }
        }
    }
}
