using Ormel.UI;
using Platform.Ads;
using Trellon.Messages;

namespace Ads;

/// <summary>The offer wall: each offer with what it asks and the gold it earns. Gold arrives once the services have booked it.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert - 10)]
public sealed class OfferwallWindow : Component
{
    public Transform Rows = null!;
    public Template<OfferwallRow> RowTemplate = null!;
    public UiRect List = null!;
    public float MaxListHeight = 520;

    private Action? closed;

    public void Show(IReadOnlyList<OfferwallOffer> offers, Func<string, Task<bool>> complete, Action onClosed)
    {
        closed = onClosed;
        foreach (var offer in offers)
        {
            RowTemplate.Instantiate(Rows).Show(offer, complete);
        }
    }

    public void Close()
    {
        if (closed is not { } report)
        {
            return;
        }

        closed = null;
        SceneObject.Destroy();
        report();
    }

    protected override void OnUpdate()
    {
        FitList();
        if (closed is not null && Input.ConsumeBack())
        {
            Close();
        }
    }

    /// <summary>The list is as tall as its offers as laid out, up to its most, so a short wall leaves no empty panel.</summary>
    private void FitList()
    {
        var height = Maths.Min(MaxListHeight, ((UiRect)Rows).Height);
        if (height > 0 && height != List.Height)
        {
            List.Height = height;
        }
    }
}
