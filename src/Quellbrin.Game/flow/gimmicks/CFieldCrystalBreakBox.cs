using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// A block of crystal that bars the way until a character in exceed mode, at a high enough exceed level, breaks it.
/// Its pieces fly apart and glow out; it stays broken for the rest of the mission.
/// </summary>
public sealed class CFieldCrystalBreakBox : FieldTouchBox
{
    public enum eSTEP
    {
        NONE = 0,
        OPENWAIT = 1,
        BREAK = 2,
    }

    /// <summary>The child that blocks the way; every other child is a piece.</summary>
    public const string CollisionName = "crystalblock_col";

    /// <summary>Light of the darkness overlay: the block's, and each flying piece's.</summary>
    private const float LightMin = 60f, LightRange = 800f;
    private const float PieceLightMin = 30f, PieceLightRange = 200f;

    /// <summary>Pieces start up to this far from where they sat, are pushed this hard, and glow out within this many frames.</summary>
    private const float PieceScatter = 0.75f;
    private const float PiecePush = 300f;
    private const int PieceLifeMin = 60, PieceLifeMax = 180;

    /// <summary>The exceed level it needs.</summary>
    public int m_ExceedLv;

    [Runtime]
    public eSTEP m_Step;

    /// <summary>The refusal was shown in this touch.</summary>
    [Runtime]
    public bool m_bNotDestroy;

    protected override CGameManager.eFLAG DoneFlag => CGameManager.eFLAG.CRYSTALBREAKBOX_0 + m_Id;

    protected override CGIndButtonInfo.eTYPE Hint => CGIndButtonInfo.eTYPE.DESTROY;

    protected override int StepNo { get => (int)m_Step; set => m_Step = (eSTEP)value; }

    protected override bool ScanAll => true;

    protected override ref int TouchId(CChara chara) => ref chara.m_TouchCystalBreakBoxId;

    /// <summary>It cannot be broken in the middle of a battle.</summary>
    protected override bool CanTouch() => CSceneManager.GetInstance() is not { } scene || !scene.IsFieldLockCollision();

    protected override void OnNewTouch() => m_bNotDestroy = false;

    protected override void Created()
    {
        if (IsDone)
        {
            GameObject.SetActive(false);
        }
        else
        {
            CCameraHelper.AddTorchLightFilter(GameObject, LightMin, LightRange);
        }
    }

    protected override void OnDestroyed() => CCameraHelper.RemoveTorchLightFilter(GameObject);

    /// <summary>The character's crystal-break action calls this.</summary>
    public void Break() => m_Step = eSTEP.BREAK;

    protected override void Act(CChara chara)
    {
        if (chara.GetExceedType() != 0 && m_ExceedLv <= CGameManager.GameData.m_ExceedLv)
        {
            chara.ActNoReq(CChara.eACT.CRYSTALBREAK);
        }
        else if (!m_bNotDestroy || !CGIndInfoMessage.IsEnable())
        {
            CStringParam.eSTRING text = CGameManager.GameData.m_ExceedLv == 0 ? CStringParam.eSTRING.INFO_MESSAGE_NOT_DESTROY : CStringParam.eSTRING.INFO_MESSAGE_NOT_DESTROY2;
            CGIndInfoMessage.Open(CStringParam.Text(text), 0);
            m_bNotDestroy = true;
        }
    }

    protected override void Update()
    {
        // A break asked for goes ahead even when the character has stepped out since.
        if (m_Step == eSTEP.BREAK)
        {
            Shatter();
            return;
        }

        base.Update();
    }

    private void Shatter()
    {
        Transform root = Transform;
        RandomSource random = GameObject.World.Random;
        for (int i = 0; i < root.ChildCount; i++)
        {
            Transform piece = root.GetChild(i);
            if (piece.GameObject.Name == CollisionName)
            {
                continue;
            }

            piece.GameObject.SetActive(false);
            Vector3 jitter = new(random.Range(-PieceScatter, PieceScatter), random.Range(-PieceScatter, PieceScatter), random.Range(-PieceScatter, PieceScatter));
            if (CEffectManager.Create(CEffectManager.eEFTID.MAPOBJCRYSTALFRAGMAENT, piece.Position + jitter, Quaternion.Identity) is not { } eft)
            {
                continue;
            }

            Vector3 d = (piece.Position - root.Position).Normalized;
            eft.GetComponent<Rigidbody>()?.AddForce(new Vector3(d.X * PiecePush, d.Y * PiecePush, 0f));
            eft.m_Time = random.Range(PieceLifeMin, PieceLifeMax);
            eft.m_DestroyEftId = CEffectManager.eEFTID.PARTSDESTROY;
            CCameraHelper.AddTorchLightFilter(eft.GameObject, PieceLightMin, PieceLightRange);
        }

        OutSide();
        CGameManager.GameData.SetFlag(DoneFlag, true);
        GameObject.SetActive(false);
    }
}
