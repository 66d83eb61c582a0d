using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The corner map: six world maps drawn as interface art, whose node names give the areas, their links and the
/// points of each field. It shows the world of the current field, centred on it, with what the player has visited,
/// the player's place and the icons that scripts put on it.
/// </summary>
public sealed partial class CGIndMinMap : Singleton<CGIndMinMap>
{
    /// <summary>The part of the map that shakes, and the player's mark in it.</summary>
    [PanelChild(Under = VantelUtil.ui.BaseName)] private const string ShakeBasePath = "shakebase";
    [PanelChild(Under = VantelUtil.ui.BaseName + "/" + ShakeBasePath)] private const string PlayerIconPath = "map_player";

    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 100,
        EXIT = 200,
    }

    /// <summary>The kinds of map icon.</summary>
    public enum eICONTYPE
    {
        BOSS = 0,
        AREA = 1,
        ITEM = 2,
        TARGET = 3,
        HUMAN = 4,
        PIPWICK = 5,
    }

    /// <summary>One node of a world map, read from its name.</summary>
    public struct sParam2FieldIdx
    {
        public enum eTYPE
        {
            NONE = 0,
            AREA = 1,
            CONNECT = 2,
            POINT = 3,
        }

        public eTYPE m_Type;
        public int m_Idx0;
        public int m_Idx1;
        public float m_PivotX;
        public float m_PivotY;
        public GameObject m_Object;
    }

    /// <summary>An icon that a script put on the map.</summary>
    public sealed class CMinMapIcon
    {
        public int m_Param2FieldIdx;
        public int m_PointIdx;
        public eICONTYPE m_IconType;
        public GameObject? m_IconObject;
    }

    /// <summary>The field name that stands for the current field.</summary>
    public const string CurrentField = "none";

    public const int WorldNum = 6;

    /// <summary>Icon pictures by <see cref="eICONTYPE"/>, set in the scene.</summary>
    public Sprite?[] m_MinmapIconSpriteArray = [];

    /// <summary>The template of a map icon, set in the scene.</summary>
    public GameObject? m_IconTemplate;

    /// <summary>The button that shows the mission's tip, set in the scene.</summary>
    public GameObject? TipButton;

    [Runtime]
    public eSTEP m_Step = eSTEP.NONE;

    private readonly List<sParam2FieldIdx>[] m_Param2FieldIdxListArray = new List<sParam2FieldIdx>[WorldNum];
    private readonly GameObject?[] m_MinmapObjectArray = new GameObject?[WorldNum];
    private readonly List<CMinMapIcon> m_IconList = [];
    private GameObject? m_BaseObject;
    private GameObject? m_ShakeBaseObject;
    private GameObject? m_PlayerIcon;
    private Transform? m_MinmapParent;
    private Vector3 m_BasePos;
    private Vector3 m_CurrentMinmapPos;
    private int m_CurrentWorldIdx = -1;
    private int m_CurrentFieldParamIdx = -1;
    private int m_PointId = -1;

    public int CurrentWorld => m_CurrentWorldIdx;

    public int IconCount => m_IconList.Count;

    public GameObject? PlayerIcon => m_PlayerIcon;

    public IReadOnlyList<sParam2FieldIdx> Entries(int world) => m_Param2FieldIdxListArray[world];

    public static void Open()
    {
        if (!CGIndHelper.IsUiOn() || CSceneManager.TryGetInstance() is { m_MissionId: CGameManager.SPMISSIONID }
            || TryGetInstance() is not { } map)
        {
            return;
        }

        map.m_Step = eSTEP.INIT;
        map.SetEnable(true);
        if (map.m_CurrentWorldIdx >= 0)
        {
            map.ShowVisited();
        }

        map.TipButton?.SetActive(TipOf(CSceneManager.TryGetInstance()?.m_MissionId ?? 0) is not null);
    }

    public static void Close()
    {
        if (TryGetInstance() is { } map)
        {
            map.m_Step = eSTEP.EXIT;
        }
    }

    public static void Clear()
    {
        if (TryGetInstance() is not { } map)
        {
            return;
        }

        foreach (CMinMapIcon icon in map.m_IconList)
        {
            icon.m_IconObject?.Destroy();
        }

        map.m_IconList.Clear();
        foreach (GameObject? world in map.m_MinmapObjectArray)
        {
            world?.SetActive(false);
        }

        map.m_Step = eSTEP.NONE;
        map.SetEnable(false);
    }

    public static void SetPlayerIconActive(bool active) => TryGetInstance()?.m_PlayerIcon?.SetActive(active);

    public void SetEnable(bool flag)
    {
        m_BaseObject?.SetActive(flag);
        Enabled = flag;
        if (!flag)
        {
            m_Step = eSTEP.NONE;
        }
    }

    protected override void Created()
    {
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_ShakeBaseObject = m_BaseObject?.Transform.Find(ShakeBasePath)?.GameObject;
        m_PlayerIcon = m_ShakeBaseObject?.Transform.Find(PlayerIconPath)?.GameObject;
        for (int w = 0; w < WorldNum; w++)
        {
            m_Param2FieldIdxListArray[w] = [];
            GameObject? world = m_ShakeBaseObject?.Transform.Find("bg01/minmap" + w)?.GameObject;
            m_MinmapObjectArray[w] = world;
            if (world is null || GameObject.World.FindObject("GameManager") is null)
            {
                continue;
            }

            m_MinmapParent = world.Transform.Parent;
            ReadEntries(world, m_Param2FieldIdxListArray[w]);
            world.SetActive(false);
        }
    }

    protected override void Start()
    {
        m_BasePos = m_ShakeBaseObject?.Transform.LocalPosition ?? Vector3.Zero;
        if (m_Step == eSTEP.NONE)
        {
            SetEnable(false);
        }
    }

    protected override void Update()
    {
        if (CChara.GetControlChara() is null)
        {
            return;
        }

        if (m_ShakeBaseObject is not null)
        {
            m_ShakeBaseObject.Transform.LocalPosition = m_BasePos + (CGIndPlayerGauge.TryGetInstance()?.m_Shake.GetShake() ?? Vector3.Zero);
        }

        switch (m_Step)
        {
            case eSTEP.EXIT:
                Clear();
                break;
            case eSTEP.INIT:
                m_Step = eSTEP.MAIN;
                break;
        }
    }

    /// <summary>Each child of a world map: "A@B" links two areas, "F#N" is point N of field F, any other name an area.</summary>
    private static void ReadEntries(GameObject world, List<sParam2FieldIdx> entries)
    {
        CFieldParam fields = CGameManager.FieldParam;
        for (int c = 0; c < world.Transform.ChildCount; c++)
        {
            GameObject node = world.Transform.GetChild(c).GameObject;
            string name = node.Name;
            var entry = new sParam2FieldIdx { m_Object = node, m_Idx1 = -1 };
            if (name.Contains('@'))
            {
                string[] parts = name.Split('@');
                entry = parts.Length >= 2
                    ? entry with { m_Type = sParam2FieldIdx.eTYPE.CONNECT, m_Idx0 = fields.GetIdx(parts[0]), m_Idx1 = fields.GetIdx(parts[1]) }
                    : Malformed(entry, "connect desc error " + name);
            }
            else if (name.Contains('#'))
            {
                string[] parts = name.Split('#');
                entry = parts.Length >= 2 && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)
                    ? entry with { m_Type = sParam2FieldIdx.eTYPE.POINT, m_Idx0 = fields.GetIdx(parts[0]), m_Idx1 = n }
                    : Malformed(entry, "point desc error " + name);
            }
            else
            {
                Vector2 size = node.GetComponent<RectTransform>()?.Rect.Size ?? Vector2.Zero;
                entry = entry with { m_Type = sParam2FieldIdx.eTYPE.AREA, m_Idx0 = fields.GetIdx(name), m_PivotX = size.X / 2f, m_PivotY = size.Y / 2f };
            }

            entries.Add(entry);
        }
    }

    private static sParam2FieldIdx Malformed(sParam2FieldIdx entry, string line)
    {
        Log.Info(line);
        return entry with { m_Type = sParam2FieldIdx.eTYPE.NONE, m_Idx0 = -1 };
    }
}
