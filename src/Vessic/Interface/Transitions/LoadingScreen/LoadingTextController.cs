/*
 * A fixed-step timer sets how many characters of the label show: letters first over RootTime, then
 * dots over ElipsisTime, with a pause of HangTime before the dots start again.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Types a word out once, and then its dots over and over.</summary>
public sealed class LoadingTextController : Component
{
    public Label Text = null!;
    public string LoadingString = "Loading...";
    public int RootCharacters = 7;
    public int ElipsisCharacters = 3;
    public float RootTime = 1;
    public float ElipsisTime = 1;
    public float HangTime = 0.25f;

    private float timer;

    protected override void OnEnable()
    {
        timer = 0;
        Text.Text = LoadingString;
        Text.VisibleCharacters = 0;
    }

    protected override void OnFixedUpdate()
    {
        timer += Time.FixedDelta;
        var letters = (int)Maths.Lerp(0, RootCharacters, timer / RootTime);
        var dots = (int)Maths.Lerp(0, ElipsisCharacters, (timer - RootTime) / ElipsisTime);
        Text.VisibleCharacters = letters + dots;
        if (timer > RootTime + ElipsisTime + HangTime)
        {
            // Back to the end of the word rather than to zero, so the letters stay. By default
            // this happens past 2.25 seconds and returns to 1.
            timer = RootTime;
        }
    }
}
