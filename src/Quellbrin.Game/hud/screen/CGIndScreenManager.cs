using System.Collections;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The maker of the HUD's world-anchored elements (floating numbers and words, alert marks, landing rings, attention
/// labels, switch flags and exit arrows) from its templates, and the keeper of the live enemy gauges.
/// </summary>
public sealed partial class CGIndScreenManager : Singleton<CGIndScreenManager>
{
    /// <summary>Template slots, set in the scene.</summary>
    public enum eINDID
    {
        ENEMYGUAGE = 0,
        SCREEN = 1,
        ENEMYGUAGE_OFFSCREEN = 2,
        EXCLAMATION = 3,
        ARROW = 4,
        EXCLAMATION_LARGE = 5,
        LANDING_AREA = 6,
        ATTENTION = 7,
        FLAG = 8,
        NUM = 9,
    }

    /// <summary>Styles of the floating numbers and the words of attack information.</summary>
    public enum eATKINFOSTRING
    {
        CRITICAL = 0,
        BACKATTACK = 1,
        WEEK = 2,
        RESIST = 3,
        BACKSTAB = 4,
        OVERKILL = 5,
        MONEY = 6,
        NONE = 7,
    }

    private const string UICameraTag = "UICamera";

    /// <summary>The names of the templates by <see cref="eINDID"/>; an empty slot makes its elements refuse.</summary>
    public string[] m_TemplateArray = [];

    /// <summary>The template of the canvas that each field root makes for itself, which that field's markers live under.</summary>
    public string m_ScreenCanvasTemplate = "";

    /// <summary>In the wave mission: the counted enemies still in the area, refreshed each frame.</summary>
    public int m_CharaNo1Num;

    public readonly List<GameObject> m_GaugeList = [];

    private Camera? m_UICamera;

    /// <summary>The screen canvas that a field root makes; none when the scene has no manager.</summary>
    public static GameObject? GetScreenCanvasTemplate() =>
        TryGetInstance() is { m_ScreenCanvasTemplate.Length: > 0 } manager ? manager.GameObject.World.Scenes.GetTemplate(manager.m_ScreenCanvasTemplate) : null;

    /// <summary>A live copy of template <paramref name="id"/> at the world point; nothing for an empty slot.</summary>
    public static GameObject? Create(eINDID id, Vector3 position, Quaternion rotation)
    {
        if (TryGetInstance() is not { } manager || (uint)id >= (uint)eINDID.NUM || manager.m_TemplateArray.Length <= (int)id
            || manager.m_TemplateArray[(int)id].Length == 0 || manager.GameObject.World.Scenes.GetTemplate(manager.m_TemplateArray[(int)id]) is not { } template)
        {
            return null;
        }

        GameObject copy = manager.GameObject.World.Instantiate(template);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(true);
        if (id is eINDID.ENEMYGUAGE or eINDID.ENEMYGUAGE_OFFSCREEN)
        {
            manager.m_GaugeList.Add(copy);
        }

        return copy;
    }

    /// <summary>Destroys one gauge of the character: 0 when one went, 1 when none is left (or there is no manager).</summary>
    public static int DestoryGauge(CChara chara)
    {
        if (GetInstance() is not { } manager)
        {
            return 1;
        }

        List<GameObject> list = manager.m_GaugeList;
        for (int i = 0; i < list.Count; i++)
        {
            if (IsGaugeOf(list[i], chara))
            {
                GameObject gauge = list[i];
                list.RemoveAt(i);
                gauge.Destroy();
                return 0;
            }
        }

        return 1;
    }

    /// <summary>A gauge forgets itself when it goes.</summary>
    public void RemoveGaugeList(GameObject gauge) => m_GaugeList.Remove(gauge);

    /// <summary>Has no effect: every element ends by itself.</summary>
    public static void Clear()
    {
    }

    /// <summary>
    /// Places a new element over its world point at the end of the frame, once the camera has moved. It is placed now as
    /// well: the frame draws before its end, and the element would otherwise show there at its raw world position, which
    /// the canvas reads as pixels by the screen's bottom-left corner.
    /// </summary>
    public void SetWorldToCanvas(RectTransform rect, Vector3 position)
    {
        PlaceOnCanvas(rect, position);
        StartRoutine(PlaceAtEndOfFrame(rect, position));
    }

    private void PlaceOnCanvas(RectTransform rect, Vector3 position)
    {
        if (!EngineObject.Exists(m_UICamera))
        {
            m_UICamera = GameObject.World.FindWithTag(UICameraTag)?.GetComponent<Camera>();
        }

        CCameraHelper.CalcWorldToCanvas(rect, position, m_UICamera);
    }

    protected override void OnManagerDestroyed()
    {
        m_GaugeList.Clear();
    }

    protected override void Update()
    {
        if (CSceneManager.TryGetInstance() is { m_MissionId: CGameManager.SPMISSIONID })
        {
            m_CharaNo1Num = CCharaManager.GetAreaNum(1, null);
        }
    }

    private IEnumerator PlaceAtEndOfFrame(RectTransform rect, Vector3 position)
    {
        yield return Wait.EndOfFrame;
        if (!EngineObject.Exists(rect) || rect.GameObject.IsDestroying)
        {
            yield break;
        }

        PlaceOnCanvas(rect, position);
        StackFloating(rect);
    }

    /// <summary>Puts a new element under the current field's screen canvas, or leaves it at the top of the scene.</summary>
    private static void Attach(GameObject element) => CSceneManager.SetFieldScreenCanvasChild(element.Transform);

    private static bool IsGaugeOf(GameObject gauge, CChara chara)
    {
        if (gauge.GetComponent<CGIndEnemyGauge>() is { } onScreen)
        {
            return onScreen.IsOwner(chara);
        }

        return gauge.GetComponent<CGIndEnemyGaugeOffScreen>() is { } offScreen && offScreen.IsOwner(chara);
    }
}
