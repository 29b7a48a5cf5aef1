using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>Wiring and dressing for widgets. Each answers the widget, so that they chain.</summary>
public static class Modifiers
{
    extension<T>(T widget)
        where T : Component
    {
        public T As(out T reference) => reference = widget;

        public T AsObject(out SceneObject reference)
        {
            reference = widget.Object;
            return widget;
        }

        public T AsRect(out UiRect reference)
        {
            reference = widget.Rect;
            return widget;
        }

        /// <summary>For a setting that has no modifier of its own.</summary>
        public T Do(Action<T> change)
        {
            change(widget);
            return widget;
        }

        public T Named(string name) => widget.Do(_ => widget.Object.Name = name);

        public T Hidden() => widget.Do(_ => widget.SetActive(false));

        /// <summary>Adds a component to the widget's object.</summary>
        public T With(Component component) => widget.Do(_ => widget.Object.Add(component));

        /// <summary>Adds children after those that it has. Pin them, unless they are to join its flow.</summary>
        public T Holding(params IEnumerable<Component> children)
        {
            foreach (var child in children)
                child.Transform.SetParent(widget.Transform, keepWorldPose: false);
            return widget;
        }

        /// <summary>Draws a sprite behind the children of a row, column, grid or stack.</summary>
        public T Background(Sprite? sprite, Color? tint = null)
        {
            var image = widget.Get<Image>() ?? widget.Object.Add(new Image { IsHitTarget = false });
            (image.Sprite, image.Color) = (sprite, tint ?? Color.White);
            return widget;
        }

        /// <summary>Keeps taps from reaching what lies behind it.</summary>
        public T Blocking() =>
            widget.Do(_ =>
                (widget.Get<Graphic>() ?? widget.Object.Add(new Image { Color = Color.Clear })).IsHitTarget = true
            );

        /// <summary>Makes a button of anything. It shrinks under a press, and is never greyed or recoloured.</summary>
        public T Tappable(out Button button)
        {
            button = widget.Blocking().Object.Add(new SquashButton { Transition = ControlTransition.None });
            button.TargetGraphic = widget.Get<Graphic>();
            return widget;
        }

        public T Clipped() => widget.With(new ClipMask());

        public T Fading(out CanvasGroup group)
        {
            group = widget.Get<CanvasGroup>() ?? widget.Object.Add<CanvasGroup>();
            return widget;
        }

        /// <summary>
        /// Plays the clip whenever the widget is shown, also while the game is paused; a looping one holds still while a
        /// popup dims the screen in front of it (<see cref="AmbientMotion"/>).
        /// </summary>
        public T Animated(AnimationClip clip)
        {
            widget.Animated(AnimatorController.Playing(clip), out var animator);
            if (clip.IsLooping)
                widget.Object.Add(new AmbientMotion { Animator = animator });
            return widget;
        }

        public T Animated(AnimatorController controller, out Animator animator)
        {
            animator = widget
                .Fading(out _)
                .Object.Add(new Animator { Controller = controller, UseUnscaledTime = true });
            return widget;
        }

        /// <summary>Puts a hidden red dot on its top right corner.</summary>
        public T WithRedDot(out SceneObject dot) =>
            widget.Holding(Widgets.RedDot().On(Anchor.TopRight, -10, -10).Hidden().AsObject(out dot));
    }

    extension<T>(T graphic)
        where T : Graphic
    {
        public T Tinted(Color color) => graphic.Do(_ => graphic.Color = color);

        public T Greyscale() => graphic.Do(_ => graphic.IsGreyscale = true);
    }

    extension(Label label)
    {
        public Label FontSize(float size) => label.Do(_ => label.FontSize = size);

        public Label Left() => label.Do(_ => label.Alignment = Align.Left);

        public Label Right() => label.Do(_ => label.Alignment = Align.Right);

        public Label Top() => label.Do(_ => label.VerticalAlignment = Align.Top);

        public Label Wrapping() => label.Do(_ => label.Wraps = true);

        /// <summary>For a text over a picture or a bright colour.</summary>
        public Label Outlined() => label.Do(_ => label.Effect = Theme.Outline);
    }
}
