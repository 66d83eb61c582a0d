using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

public sealed partial class UGUIScrollList
{
    public enum eDir
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Paddings of the content, in canvas pixels.</summary>
    public struct RectOffset
    {
        public int left;
        public int right;
        public int top;
        public int bottom;
    }

    /// <summary>One entry of the list: which template draws it, where it stands and the caller's data for it.</summary>
    public sealed class Instance(int prefabID, int idx, object? arg)
    {
        public int prefabID = prefabID;
        public int idx = idx;
        public object? arg = arg;
    }

    /// <summary>One pooled row.</summary>
    public sealed class Obj(UGUIScrollListItem item, RectTransform tr, GameObject go)
    {
        public UGUIScrollListItem item = item;
        public RectTransform tr = tr;
        public GameObject go = go;
        public int lastInstanceIdx = -1;
    }

    /// <summary>The rows of one template.</summary>
    public sealed class ObjContiner(int prefabID)
    {
        public int prefabID = prefabID;
        public float itemSize;
        public List<Obj> objs = [];
        public int nowInstanceCount;
        public int nowVisibleCount;
        public int prevVisibleCount;
    }
}
