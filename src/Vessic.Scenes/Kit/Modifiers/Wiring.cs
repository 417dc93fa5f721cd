using Ormel.Animation;
using Ormel.UI;
using Trellon.Util;

namespace Vessic.Scenes;

/// <summary>Names elements, gives them children and components, and hands them to a controller's fields.</summary>
public static class Wiring
{
    extension<T>(T node)
        where T : ISceneNode
    {
        public T Named(string name) => node.Do(_ => node.SceneObject.Name = name);

        /// <summary>Starts switched off, taking no room.</summary>
        public T Inactive() => node.Do(_ => node.SceneObject.SetActive(false));

        /// <summary>Sets anything that has no modifier of its own.</summary>
        public T Do(Action<T> change)
        {
            change(node);
            return node;
        }

        /// <summary>Adds children, in drawing order. Nulls are skipped, so a child can be conditional.</summary>
        public T With(params IEnumerable<ISceneNode?> children)
        {
            foreach (ISceneNode child in children.OfType<ISceneNode>())
            {
                if (child.Transform is UiRect { IgnoreLayout: false } && node.Transform is UiRect
                    && node.Get<LayoutGroup>() is null)
                {
                    node.SceneObject.Add<StackLayout>();
                }

                child.Transform.SetParent(node.Transform, keepWorldPose: false);
            }

            return node;
        }

        /// <summary>Adds a component. One that handles the pointer makes the element catch it.</summary>
        public T Attach(Component component)
        {
            node.SceneObject.Add(component);
            bool listens = component is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IDragHandler;
            return listens && node.Transform is UiRect ? node.CatchesPointer() : node;
        }

        public T CatchesPointer() => node.Do(_ => (node.Get<Graphic>() ?? node.SceneObject.Add<HitArea>()).RaycastTarget = true);

        /// <summary>Lets the pointer through the element and everything in it.</summary>
        public T IgnoresPointer() => node.Do(_ => node.GetOrAdd<CanvasGroup>().BlocksRaycasts = false);

        /// <summary>Draws the element at a sorting order of its own.</summary>
        public T SortedAt(int order) => node.Attach(new Canvas { OverrideSorting = true, SortingOrder = order });
    }

    /// <summary>
    /// Fills a field with whatever its type asks for: the element's object or rectangle, its canvas group, animator or layout
    /// element (added if missing), or else the first such component on it or inside it.
    /// </summary>
    public static T Into<T, TField>(this T node, out TField field)
        where T : ISceneNode
    {
        field = (TField)Resolve(node, typeof(TField));
        return node;
    }

    /// <summary>As <see cref="Into"/>, for one more item of a list.</summary>
    public static T AddTo<T, TItem>(this T node, ICollection<TItem> list)
        where T : ISceneNode
    {
        list.Add((TItem)Resolve(node, typeof(TItem)));
        return node;
    }

    /// <summary>As <see cref="Into"/>, for the content that code puts a scroll view's rows under.</summary>
    public static ScrollView ContentInto<TField>(this ScrollView view, out TField field)
    {
        view.Content.Into(out field);
        return view;
    }

    public static T OnClick<T>(this T button, Action action)
        where T : Button => button.Do(_ => button.Clicked += action);

    public static T OnChange<T>(this T toggle, Action<bool> action)
        where T : Toggle => toggle.Do(_ => toggle.ValueChanged += action);

    public static Slider OnChange(this Slider slider, Action<float> action) => slider.Do(_ => slider.ValueChanged += action);

    private static object Resolve(ISceneNode node, Type type)
    {
        if (type == typeof(SceneObject))
        {
            return node.SceneObject;
        }

        if (type.IsInstanceOfType(node.Transform))
        {
            return node.Transform;
        }

        if (type == typeof(CanvasGroup) || type == typeof(Animator) || type == typeof(LayoutElement))
        {
            return node.SceneObject.Components.FirstOrDefault(type.IsInstanceOfType) ?? node.SceneObject.Add(type);
        }

        return node.GetAllInChildren<Component>(includeInactive: true).Find(type.IsInstanceOfType)
            ?? throw new InvalidOperationException($"'{node.SceneObject.Path}' holds no {type.Name}.");
    }
}
