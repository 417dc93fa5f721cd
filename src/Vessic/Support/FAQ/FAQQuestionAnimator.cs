using Ormel.UI;
using Trellon.Util;

namespace Notifications;

/// <summary>Unrolls an answer under its question and turns the question's arrow, keeping the opening answer in view.</summary>
public class FAQQuestionAnimator : UiComponent
{
    public const float ExtendedRotationDegrees = -90.0f;

    private const float Epsilon = 0.00001f;

    public UiRect? Arrow;
    public float Speed = 4;
    public float ExtraBottomPaddingPixels = 10;
    public bool Scrolls = true;
    public Label Text = null!;

    private float _percentComplete;
    private bool _scrolling;
    private LayoutElement? layout;
    private ScrollView? scrollView;
    private UiRect? viewport;

    public bool Expanded { get; set; }

    protected override void OnStart()
    {
        base.OnStart();
        layout = this.Get<LayoutElement>() ?? SceneObject.Add<LayoutElement>();
        scrollView = this.GetInParent<ScrollView>();
        viewport = scrollView?.View;
        layout.PreferredHeight = 0;
    }

    protected override void OnUpdate()
    {
        var target = Expanded ? 1 : 0;
        if (MathF.Abs(_percentComplete - target) > Epsilon)
        {
            _percentComplete = Maths.MoveTowards(_percentComplete, target, Time.Delta * Speed);
            layout!.PreferredHeight = _percentComplete * (Text.PreferredHeight + ExtraBottomPaddingPixels);
            Arrow?.Angle = _percentComplete * ExtendedRotationDegrees;
            _scrolling = Expanded;
        }

        if (Scrolls && _scrolling)
        {
            KeepInView();
        }
    }

    /// <summary>
    /// Scrolls down while the answer's foot is below the view's, but never so far that its question leaves the top. Both are
    /// measured in the view's own space, so any pivot will do.
    /// </summary>
    private void KeepInView()
    {
        if (scrollView is null || viewport is null)
        {
            _scrolling = false;
            return;
        }

        var bottom = viewport.InverseTransformPoint(UiRect.TransformPoint(new Vec2(0, UiRect.Rect.YMin))).Y;
        var question = Transform.Parent as UiRect ?? UiRect;
        var top = viewport.InverseTransformPoint(question.TransformPoint(new Vec2(0, question.Rect.YMax))).Y;
        if (bottom < viewport.Rect.YMin && top < viewport.Rect.YMax)
        {
            scrollView.VerticalNormalizedPosition = Maths.MoveTowards(scrollView.VerticalNormalizedPosition, 0, Time.Delta);
        }
        else
        {
            _scrolling = false;
        }
    }
}
