using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Hud;

#pragma warning disable CS8981 // The panels' two helpers keep their established lower-case names.

/// <summary>The helpers that every panel is built on: its root and its parts by node name, and its three triggers.</summary>
public static class VantelUtil
{
    /// <summary>Finding a panel's root and its texts, images and buttons by node name.</summary>
    public static class ui
    {
        /// <summary>The name of a panel's root, a direct child of the panel's object.</summary>
        public const string BaseName = "base";

        /// <summary>The panel's root: the direct child "base", which the panel shows and hides as a whole.</summary>
        public static GameObject? GetBaseObject(Transform transform)
        {
            return transform.Find(BaseName)?.GameObject;
        }

        /// <summary>
        /// One slot for each name, in the order of the names (so a panel's enumeration indexes it), filled with the
        /// component of the first node of that name, depth first below the root. Slots stay empty for names not found.
        /// </summary>
        public static void GetComponentArray<T>(GameObject baseObject, out T?[] array, string[] names)
            where T : Component
        {
            array = new T?[names.Length];
            int filled = 0;
            Search(baseObject.Transform, array, names, ref filled);
        }

        private static bool Search<T>(Transform parent, T?[] array, string[] names, ref int filled)
            where T : Component
        {
            for (int c = 0; c < parent.ChildCount; c++)
            {
                Transform child = parent.GetChild(c);
                for (int i = 0; i < names.Length; i++)
                {
                    if (array[i] is null && child.GameObject.Name == names[i] && child.GameObject.GetComponent<T>() is { } found)
                    {
                        array[i] = found;
                        if (++filled == names.Length)
                        {
                            return true;
                        }
                    }
                }

                if (child.ChildCount > 0 && Search(child, array, names, ref filled))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The triggers "open", "loop" and "close" that every panel's animator answers, and its end test.</summary>
    public static class animator
    {
        private static readonly int s_Open = Animator.ParameterId("open");
        private static readonly int s_Loop = Animator.ParameterId("loop");
        private static readonly int s_Close = Animator.ParameterId("close");

        public static int open() => s_Open;

        public static int loop() => s_Loop;

        public static int close() => s_Close;

        /// <summary>True once the layer's current state has played through at least once.</summary>
        public static bool IsEnd(Animator animator, int layer) => animator.IsEnded(layer);
    }
}
