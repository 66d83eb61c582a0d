using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// A choice among text options. A tap opens a list built from the template child: one toggle for each option, in
/// option order, under the drop-down, with a blocker behind it that closes it. Picking an option sets the value and
/// closes the list. Setting the value from code fires the change event when the clamped value differs.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ICancelHandler
{
    /// <summary>Sorting order of an open list; its blocker sits one below.</summary>
    public const int ListSortingOrder = 30000;

    [Authored] private int _value;

    public List<string> Options = [];

    /// <summary>The inactive child that an open list copies; it holds one toggle with a text, the item.</summary>
    public RectTransform? Template;

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText;

    public UiEvent<int> ValueChanged = new();

    private GameObject? _list;
    private GameObject? _blocker;

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => EngineObject.Exists(_list) && !_list.IsDestroying;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Puts the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
        {
            CaptionText.Value = _value >= 0 && _value < Options.Count ? Options[_value] : "";
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable)
        {
            Show();
        }
    }

    public void OnCancel(BaseEventData data) => Hide();

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || Template is null || !IsActiveAndEnabled)
        {
            return;
        }

        World world = GameObject.World;
        GameObject list = world.Instantiate(Template.GameObject, Transform);
        list.Name = "Dropdown List";
        list.SetActive(true);
        OnTop(list, ListSortingOrder);
        _list = list;

        Toggle? itemToggle = list.GetComponentInChildren<Toggle>(includeInactive: true);
        if (itemToggle is null)
        {
            Log.WarnOnce("dropdown-item:" + GameObject.Name, "Drop-down '" + GameObject.Name + "' has no item toggle in its template");
            return;
        }

        GameObject item = itemToggle.GameObject;
        RectTransform itemRect = RectTransform.Of(item);
        Vector2 first = itemRect.AnchoredPosition;
        float height = itemRect.Size.Y;
        for (int i = 0; i < Options.Count; i++)
        {
            GameObject copy = world.Instantiate(item, item.Transform.Parent);
            copy.Name = "Item " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + Options[i];
            copy.SetActive(true);
            RectTransform.Of(copy).AnchoredPosition = new Vector2(first.X, first.Y - i * height);
            Text? label = copy.GetComponentInChildren<Text>();
            if (label is not null)
            {
                label.Value = Options[i];
            }

            Toggle toggle = copy.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(i == _value);
            int index = i;
            toggle.ValueChanged.AddListener(_ => Pick(index));
        }

        item.SetActive(false);

        // The items' holder, the list itself when they sit directly in it, is as tall as its items.
        if (item.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } content)
        {
            content.SetSizeWithCurrentAnchors(1, height * Options.Count);
        }

        _blocker = MakeBlocker();
    }

    /// <summary>Closes the list of options.</summary>
    public void Hide()
    {
        _list?.Destroy();
        _blocker?.Destroy();
        _list = null;
        _blocker = null;
    }

    protected internal override void Created()
    {
        base.Created();
        _value = Math.Clamp(_value, 0, Math.Max(0, Options.Count - 1));
        Template?.GameObject.SetActive(false);
        RefreshShownValue();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    private void Pick(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        if (_value == value)
        {
            return;
        }

        _value = value;
        RefreshShownValue();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }

    /// <summary>A screen-wide touch catcher under the open list; a tap on it closes the list.</summary>
    private GameObject? MakeBlocker()
    {
        Canvas? root = GetComponentInParent<Canvas>()?.RootCanvas;
        if (root is null)
        {
            return null;
        }

        var blocker = new GameObject("Blocker", root.Transform);
        RectTransform rt = blocker.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        OnTop(blocker, ListSortingOrder - 1);
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().Click.AddListener(Hide);
        return blocker;
    }

    private static void OnTop(GameObject o, int order)
    {
        Canvas canvas = o.GetComponent<Canvas>() ?? o.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        if (o.GetComponent<GraphicRaycaster>() is null)
        {
            o.AddComponent<GraphicRaycaster>();
        }
    }
}
