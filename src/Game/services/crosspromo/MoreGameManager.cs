using Fuzzo.Core.Art;
using System.Collections;
using System.Text.Json;
using Fuzzo.Core.Singletons;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Api;
using Fuzzo.Services.Config;
using Fuzzo.Services.Platform;
using Toybox;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Storage;
using Toybox.Timing;
using Toybox.UI;
using Toybox.Hosting;

namespace Fuzzo.Services.CrossPromo;

/// <summary>
/// The promotion of the publisher's other games: reads the remote list, picks the featured game, downloads its picture
/// and shows it full screen once per run, never on the very first start. No list or no network simply means no promotion.
/// </summary>
public sealed class MoreGameManager : SceneSingleton<MoreGameManager>
{
    public const string RemoteKey = "moregameInfor_new";
    public const string FirstOpenKey = "FirstOpenMoreGame";
    public const int CanvasSortingOrder = 150;
    private const long MaxPictureBytes = 8 << 20;

    public static bool IsMoreGameLoaded { get => MoregameLoaded.Value; set => MoregameLoaded.Value = value; }

    private static readonly HostSlot<bool> MoregameLoaded = new();

    public List<MoreGameInfo> _moreGameCanUse = new();
    public Sprite? featureImage;
    public MoreGameInfo? featureItem;
    public MoreGameInfos? MoreGameInfos;
    public bool FullMoreGameShowed;
    public bool moreGameReady;
    public bool openFirstTime;

    /// <summary>Whether a game is installed; the desktop cannot tell, so the facade answers no.</summary>
    public Func<string, bool> IsInstalled { get; set; } = package => API.InstanceOrNull?.IsAppInstalled(package) ?? false;

    /// <summary>The picture download; a test may swap it.</summary>
    public Func<string, Task<byte[]?>> Download { get; set; } = url => HttpFetch.GetBytesAsync(url, MaxPictureBytes);

    protected override void Awake()
    {
        if (KeyValueSettings.GetInt(FirstOpenKey, 0) == 0)
        {
            KeyValueSettings.SetInt(FirstOpenKey, 1);
            openFirstTime = true;
        }
        base.Awake();
        if (IsRecordedInstance) GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => StartRoutine(LoadWhenConfigured());

    private IEnumerator LoadWhenConfigured()
    {
        // Once the fetch is over, answered or not: without one the shipped list holds.
        yield return new WaitUntil(() => RemoteConfig.Instance.IsGetDataCompleted);
        // A list handed over before the configuration was ready (a sheet import) is kept.
        if (MoreGameInfos != null) yield break;
        MoreGameInfos = ReadList(RemoteConfig.Instance.GetValue(RemoteKey));
        LoadMoreGame();
    }

    /// <summary>The list from its remote text; null (logged) when there is none or it does not parse.</summary>
    public static MoreGameInfos? ReadList(string? value)
    {
        var text = value?.Replace("\r", "");
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Info("Moregame: no promoted games configured");
            return null;
        }
        API.ApiDebug(RemoteKey + ": " + text);
        try
        {
            return JsonSerializer.Deserialize(text, MoreGameJson.Default.MoreGameInfos);
        }
        catch (JsonException e)
        {
            Log.Warning("Moregame: list does not parse: " + e.Message);
            return null;
        }
    }

    /// <summary>The package name in a store link: the Android store page prefix removed.</summary>
    public static string GetPackage(string link)
    {
        const string marker = "id=";
        var at = link.IndexOf(marker, StringComparison.Ordinal);
        return at < 0 ? link : link[(at + marker.Length)..];
    }

    /// <summary>Chooses the candidates and the featured game, then fetches the featured picture.</summary>
    public void LoadMoreGame()
    {
        var games = MoreGameInfos?.Moregames?.Where(g => g != null).ToList();
        if (games == null || games.Count == 0)
        {
            Log.Info("Moregame: nothing to promote");
            return;
        }
        _moreGameCanUse = games.Where(g => !IsInstalled(GetPackage(g.GameLink ?? ""))).ToList();
        if (_moreGameCanUse.Count == 0) _moreGameCanUse = games.ToList();
        featureItem = _moreGameCanUse.FirstOrDefault(g => g.Feature)
            ?? _moreGameCanUse.FirstOrDefault(g => !string.IsNullOrEmpty(g.FullLink?.Replace("\r", "")));
        if (featureItem != null) _moreGameCanUse.Remove(featureItem);
        Shuffle(_moreGameCanUse);
        IsMoreGameLoaded = true;
        LoadMoreGameFull();
    }

    public void LoadMoreGameFull()
    {
        FullMoreGameShowed = false;
        var item = featureItem;
        if (item == null || string.IsNullOrEmpty(item.FullLink)) return;
        var url = (item.Portrait ? item.FullPortraitLink : item.FullLink) ?? "";
        if (url.StartsWith(PromoArt.Scheme, StringComparison.Ordinal))
        {
            UseDrawnPicture(url[PromoArt.Scheme.Length..]);
            return;
        }
        var download = Download(url);
        StartRoutine(AwaitPicture(download, item));
    }

    private IEnumerator AwaitPicture(Task<byte[]?> download, MoreGameInfo item)
    {
        yield return new WaitUntil(() => download.IsCompleted);
        if (!download.IsCompletedSuccessfully || download.Result == null) yield break;
        var texture = PictureDecoder.Decode("moregame/" + item.GameName, download.Result);
        if (texture == null) yield break;
        featureImage = new Sprite(texture);
        Log.Info("Moregame full loaded");
        moreGameReady = true;
    }

    /// <summary>The shipped games' pictures are drawn by the game itself, not downloaded.</summary>
    private void UseDrawnPicture(string name)
    {
        if (!ArtLibrary.Contains(name))
        {
            Log.Warning($"Moregame: no drawn picture '{name}'");
            return;
        }
        featureImage = ArtLibrary.Sprite(name);
        Log.Info("Moregame full loaded");
        moreGameReady = true;
    }

    /// <summary>
    /// The full-screen promotion, once per run and never on the first start unless forced. Without a picture the
    /// callback hears false.
    /// </summary>
    public void ShowMoreGameFull(Action<bool>? callBack, bool forceFirstTime)
    {
        if (!forceFirstTime && (FullMoreGameShowed || openFirstTime)) return;
        if (featureImage == null || featureItem == null)
        {
            callBack?.Invoke(false);
            return;
        }
        var panel = MoreGameFullTemplate.Create(PanelRoot());
        panel.Show(featureItem, featureImage, callBack, forceFirstTime);
        FullMoreGameShowed = true;
        TrackingManager.Instance.TrackEvent("Moregame_Impression", new Dictionary<string, object> { ["GameName"] = featureItem.GameName });
    }

    /// <summary>Opens the promoted game's page (its attribution link when it has one), https only.</summary>
    public static void OnClick(MoreGameInfo info)
    {
        var link = string.IsNullOrEmpty(info.AttributionLink) ? info.GameLink : info.AttributionLink;
        PlatformServices.Links.Open(link ?? "");
        TrackingManager.Instance.TrackEvent("Moregame_Click", new Dictionary<string, object> { ["GameName"] = info.GameName });
    }

    private Transform PanelRoot()
    {
        if (Transform.ChildCount > 0) return Transform.GetChild(0);
        var holder = new GameObject("MoregameCanvas", Transform);
        var canvas = holder.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasSortingOrder;
        canvas.MatchWidthOrHeight = 0.5f;
        return holder.Transform;
    }

    private static void Shuffle(List<MoreGameInfo> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Random.Shared.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
