namespace Velmora.Engine.Ui;

/// <summary>A component of an object that has a <see cref="UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => UiRect.Of(Object);

    /// <summary>Has the object laid out again before it is next shown.</summary>
    protected void InvalidateLayout()
    {
        if (IsAttached)
            (Transform as UiRect)?.InvalidateContent();
    }
}

public static class UiRectAccess
{
    extension(Component component)
    {
        /// <summary>The transform of a UI object.</summary>
        public UiRect Rect => UiRect.Of(component.Object);
    }

    extension(SceneObject sceneObject)
    {
        /// <summary>The transform of a UI object.</summary>
        public UiRect Rect => UiRect.Of(sceneObject);
    }
}
