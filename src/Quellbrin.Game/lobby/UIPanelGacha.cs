using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// An odds panel of the shop: one tab per box, each listing every item the box can give with its chance, highest first.
/// The list is built when a tab is first shown and kept until the shop closes.
/// </summary>
public sealed class UIPanelGacha : Component
{
    /// <summary>No tab is shown yet.</summary>
    public const int NoTab = 3;

    public GameObject? m_base;
    public GameObject? SlotGachaPer;
    public GameObject? ContentGachaPer;

    private GachaPool[] m_Pools = [];
    private bool m_bEquip;

    /// <summary>The tab shown, or <see cref="NoTab"/>.</summary>
    public int m_eNowTab = NoTab;

    private readonly List<int> _order = [];
    private readonly List<UISlotGachaPer> _lines = [];

    public IReadOnlyList<UISlotGachaPer> Lines => _lines;

    protected override void Created() => m_base ??= GameObject.Transform.Find("base")?.GameObject;

    /// <summary>Shows the odds of three pools, on the first tab unless one is already shown.</summary>
    public void Open(GachaPool[] pools, bool equipment)
    {
        m_Pools = pools;
        m_bEquip = equipment;
        if (m_eNowTab == NoTab)
        {
            Set(0);
        }

        m_base?.SetActive(true);
    }

    /// <summary>Lists the pool of a tab; pressing the tab already shown changes nothing.</summary>
    public void Set(int tab)
    {
        if (tab == m_eNowTab || tab < 0 || tab >= m_Pools.Length)
        {
            return;
        }

        m_eNowTab = tab;
        foreach (UISlotGachaPer line in _lines)
        {
            line.GameObject.SetActive(false);
        }

        GachaPool pool = m_Pools[tab];
        pool.OddsOrder(_order);
        for (int i = 0; i < _order.Count; i++)
        {
            if (Line(i) is not UISlotGachaPer line)
            {
                return;
            }

            int row = _order[i];
            line.Set(RowName(pool.GetId(row)), pool.Percent(row), pool.GetWeight(row));
        }
    }

    private UISlotGachaPer? Line(int index)
    {
        if (index < _lines.Count)
        {
            return _lines[index];
        }

        if (SlotGachaPer is null || ContentGachaPer is null)
        {
            return null;
        }

        UISlotGachaPer? line = World.Current.Instantiate(SlotGachaPer, ContentGachaPer.Transform).GetComponent<UISlotGachaPer>();
        if (line is not null)
        {
            _lines.Add(line);
        }

        return line;
    }

    private string RowName(int id) => m_bEquip ? CGameManager.EquipParam.Get(id).GetName() : CGameManager.ItemParam.Get(id).GetName();

    public void OnClickBack() => m_base?.SetActive(false);

    /// <summary>Forgets the lists, so that the next opening starts on the first tab again.</summary>
    public void CleanUp()
    {
        foreach (UISlotGachaPer line in _lines)
        {
            line.GameObject.Destroy();
        }

        _lines.Clear();
        m_eNowTab = NoTab;
    }
}
