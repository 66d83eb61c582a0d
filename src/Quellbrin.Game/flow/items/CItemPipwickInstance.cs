using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The field's hidden pipwick: walking into it finds it for good. Enough finds complete the set; after the game is
/// cleared the ones still hidden give themselves away with a glimmer.
/// </summary>
public sealed class CItemPipwickInstance : Component
{
    /// <summary>Finds that complete the set, and the fields that can hide one.</summary>
    public const int PIPWICK_MAX = 123;
    private const int FieldsWithPipwick = 179;

    public const string ObjectName = "pipwickInstance";

    /// <summary>The object that holds the field's pipwick art.</summary>
    private const string ParentName = "pipwick";

    /// <summary>The developer label printed over a hidden pipwick.</summary>
    public const string DebugLabel = "PIPWICK";

    private const float TouchRadius = 1f;
    private const float FoundEffectTime = 120f;

    [Runtime]
    public CEffectInstance? m_Eft;

    /// <summary>Found in this frame; a second physics step must not find it again.</summary>
    private bool _found;

    /// <summary>The saved flag of the pipwick of a field, by the field's row.</summary>
    public static CGameManager.eFLAG FoundFlag(int fieldIdx) => CGameManager.eFLAG.PIPWICK_0 + fieldIdx;

    protected override void Created()
    {
        SphereCollider touch = GameObject.AddComponent<SphereCollider>();
        touch.Radius = TouchRadius;
        touch.IsTrigger = true;
        Transform? parent = GameObject.World.FindObject(ParentName)?.Transform ?? CSceneManager.GetFieldObject()?.Transform;
        if (parent != null)
        {
            Transform.SetParent(parent);
        }

        if (CGameManager.GameData.GetFlag(CGameManager.eFLAG.CLEARSAVE)
            && CEffectManager.Create(CEffectManager.eEFTID.PIPWICK_HIDE, Transform.Position, Engine.Maths.Quaternion.Identity) is { } eft)
        {
            m_Eft = eft;
            eft.Transform.SetParent(Transform);
        }

        GameObject.Name = ObjectName;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!CChara.ms_bControl || FieldGimmick.PlayerOf(other) == null || _found || CSceneManager.GetInstance() is not { } scene)
        {
            return;
        }

        _found = true;
        CGameManager.GameData.SetFlag(FoundFlag(scene.m_FieldIdx), true);
        CEffectManager.Create(CEffectManager.eEFTID.PIPWICK, Transform.Position, Transform.Rotation)?.SetTime(FoundEffectTime, CEffectInstance.eTIMEENDTYPE.NONE);
        FieldPickup.QueueFirstTutorial(CGameManager.eFLAG.TUTORIAL_PIPWICK, CStringParam.eSTRING.TUTORIAL_TITLE_PIPWICK_1);
        if (!CGameManager.GameData.GetFlag(CGameManager.eFLAG.PIPWICK_COMP) && CountFound() >= PIPWICK_MAX)
        {
            CGameManager.GameData.SetFlag(CGameManager.eFLAG.PIPWICK_COMP, true);
            CSceneManager.PlayTutorial();
            CSceneManager.AddTutorial((int)CStringParam.eSTRING.TUTORIAL_TITLE_PIPWICK_COMP);
        }

        GameObject.Destroy();
    }

    /// <summary>The developer label, while the game manager's pipwick switch and its camera mode are both on, drawn in the interface pass over the frame.</summary>
    protected override void OnGui()
    {
        if (CGameManager.TryGetInstance() is not { m_bPipwickDebug: true, m_bPipwickDebugCameraMode: true } || Camera.Main is not { } camera)
        {
            return;
        }

        Vector3 screen = camera.WorldToScreenPoint(Transform.Position);
        CDebugMenu.PrintFontRGBA(screen.X, Screen.Height - screen.Y, DebugLabel, Color.White);
    }

    private static int CountFound()
    {
        int count = 0;
        for (int i = 0; i < FieldsWithPipwick; i++)
        {
            if (CGameManager.GameData.GetFlag(FoundFlag(i)))
            {
                count++;
            }
        }

        return count;
    }
}
