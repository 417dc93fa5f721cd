using System.Globalization;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>A season's peak points and the season pack they earned; a smaller, dimmed pack when they earned none.</summary>
public class CorvaneCupPackHistoryDisplayer : Component
{
    public RawImage PackImage = null!;
    public Label PointsText = null!;
    public float NoDataScalePercent = 0.75f;
    public Material? NoDataPackMaterial;
    public Color NoDataPackColor = Color.White;
    public string NoDataPointString = "---";

    public void Init(int pointCount)
    {
        var rank = VideDizora.Instance.RankData.RankAtPointTotal(pointCount);
        PointsText.Text = pointCount == 0 ? NoDataPointString : string.Format(CultureInfo.InvariantCulture, "{0} Points", pointCount);
        var pack = VideDizora.Instance.CorvaneCupCardPack;
        if (rank.PackRewardLevel != -1)
        {
            pack.LoadDisplayMaterial(PackImage, rank.PackRewardLevel);
            return;
        }

        pack.LoadDisplayMaterial(PackImage, 0, ShowNoData);
        var rect = (UiRect)Transform;
        var (width, height) = (rect.Rect.Width, rect.Rect.Height);
        rect.AnchoredPosition += new Vec2(0, 0.5f * (height * NoDataScalePercent - height));

        // The width shrinks with the height, so that the pack keeps its shape.
        rect.SizeDelta = new Vec2(width * NoDataScalePercent, height * NoDataScalePercent);
    }

    private void ShowNoData()
    {
        PackImage.Material = NoDataPackMaterial;
        PackImage.Color = NoDataPackColor;
    }
}
