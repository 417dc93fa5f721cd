/*
 * Fetches a sky's JSON description and then its picture, wrapped in a LoadingAction that the
 * constructor adds to the transition. StartRcdFetch picks the add-on, derives the id from its name
 * and moves two states along, one for each download. RcdFetchIsDone reads those states to tell a
 * waiting caller when to go on. SkyboxApplierRcd then takes the results, and checks DidFail first
 * because one of them can be set although the other download failed.
 */
using System.Text.Json;
using GamePlay;
using Menu;
using Ormel.Graphics;
using RedaRuzaRavi;
using Trellon.Util;

namespace Courses;

/// <summary>Downloads the description and the picture of the sky that a location's add-on names, as a loading step.</summary>
public sealed class SkyboxRequesterRcd
{
    public const string RcdPath = "skyboxes/";
    public const string DataFileName = "data.json";
    public const string ImageFileName = "skybox.png";

    private const string Keyword = "skybox";

    private readonly OrmelContentDelivery rcd;
    private string id = "";
    private FetchState dataState;
    private FetchState imageState;

    public SkyboxRequesterRcd(OrmelContentDelivery rcd, TransitionControl transitionControl)
    {
        this.rcd = rcd;
        // The action starts the task without awaiting it, so its end is seen only through the two
        // states that RcdFetchIsDone reads.
        Step = new LoadingAction("SkyboxApplierRcd", context => StartRcdFetch(context).FireAndForget(), RcdFetchIsDone);
        transitionControl.AddLoadingAction(Step);
    }

    public enum FetchState
    {
        None = 0,
        Requested = 1,
        Success = 2,
        Failure = 3,
    }

    public LoadingAction Step { get; }
    public Data? ResultData { get; private set; }
    public Texture? ResultImage { get; private set; }
    public bool DidFail => dataState == FetchState.Failure || imageState == FetchState.Failure;

    /// <summary>
    /// One failure is enough to end the wait, so a bad description counts as done even while the
    /// picture is still being requested.
    /// </summary>
    public bool RcdFetchIsDone() => DidFail || (dataState == FetchState.Success && imageState == FetchState.Success);

    public async Task StartRcdFetch(GameContext? context)
    {
        ResultData = null;
        ResultImage = null;
        // Cleared so that the picture state of an earlier run does not count; dataState gets its
        // new value on either path below.
        imageState = FetchState.None;
        string[] addOns = context?.CurrentHole == null ? [] : context.CurrentLocation.AddOns ?? [];
        if (Array.Find(addOns, name => name.Contains(Keyword, StringComparison.OrdinalIgnoreCase)) is not { } addOn)
        {
            dataState = FetchState.Failure;
            EngineLog.Assertion("SkyboxRequesterRcd.StartRcdFetch couldn't find an addon that is a skybox");
            return;
        }

        // An add-on named "Skybox_Dunes" becomes "_Dunes" and then "Dunes", so its description is
        // requested from "skyboxes/Dunes/data.json".
        id = addOn.Replace(Keyword, "", StringComparison.OrdinalIgnoreCase).Trim('_', ' ');
        dataState = FetchState.Requested;
        var text = await rcd.RequestContentText($"{RcdPath}{id}/{DataFileName}");
        dataState = Read(text.Result, text.Error);

        imageState = FetchState.Requested;
        var picture = await rcd.RequestContentImage($"{RcdPath}{id}/{ImageFileName}");
        ResultImage = picture.Result;
        imageState = ResultImage == null ? Fail(picture.Error, "ImageFetchFailure") : FetchState.Success;
    }

    private FetchState Read(string? json, string? error)
    {
        try
        {
            // Blank text gives null, which the return below turns into a failure; malformed JSON
            // ends the same way, with the parser's message as the reason.
            ResultData = string.IsNullOrWhiteSpace(json) ? null : PlainJson.Read<Data>(json);
        }
        catch (JsonException malformed)
        {
            error = malformed.Message;
        }

        return ResultData == null ? Fail(error, "DataFetchFailure") : FetchState.Success;
    }

    /// <summary>
    /// Logs and hands back Failure, so that a caller can set its state in the same expression.
    /// </summary>
    private FetchState Fail(string? reason, string caller)
    {
        Log.E($"(id:{id}, reason:{reason})", caller: caller);
        return FetchState.Failure;
    }

    /// <summary>The contents of a sky's description file.</summary>
    public sealed class Data
    {
        public Vec3 LightRotation;
        public Color LightColor = Color.White;
        public float LightIntensity = 1f;
    }
}
