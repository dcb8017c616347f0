/*
 * Opens each ad panel in a headless game of its own and pastes the rendered frame, with a caption,
 * into one wide PNG. The states table sets the column order and holds, for each column, the action
 * that opens the panel and runs time on to the moment to capture. Each pass of the loop builds
 * host, services, UI root and API anew, so no panel or clock carries over to the next column. The
 * file is written once, after the last column.
 */
using Fuzzo.Core.Save;
using Fuzzo.Core.Timing;
using Fuzzo.Core.UI;
using Fuzzo.Services.Ads;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Api;
using Fuzzo.Services.Config;
using Toybox.Rendering;
using SkiaSharp;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;
using static Fuzzo.Services.Analytics.AnalyticID;

// Renders the placeholder ad panels headless at window size and lays them side by side, so a person can judge their look.
// Usage: AdsSheet [output.png] [width height]
var output = args.Length > 0 ? args[0] : "ads-sheet.png";
// The size is read only when both numbers are given. A value that does not parse falls back alone:
// "800 x" gives 800 × 960.
var width = args.Length > 2 && int.TryParse(args[1], out var w) ? w : 540;
var height = args.Length > 2 && int.TryParse(args[2], out var h) ? h : 960;

// The seconds run inside an action choose the moment shown: 0.2 s catches a panel just opened,
// while 6.3 s is past the six-second countdown.
var states = new (string Caption, Action<HeadlessHost, API> Show)[]
{
    ("banner", (host, api) => api.ShowBanner(BannerPosition.Bottom, LocationTracking.none)),
    ("loading", (host, api) => api.ActiveLoading(true, "LOADING...")),
    ("interstitial 6 s", (host, api) => { api.ShowFull(_ => { }, LocationTracking.NextLevel); host.RunSeconds(0.2f); }),
    ("interstitial done", (host, api) => { api.ShowFull(_ => { }, LocationTracking.NextLevel); host.RunSeconds(6.3f); }),
    ("rewarded 5 s", (host, api) => { api.ShowReward(_ => { }, LocationTracking.SpinAds); host.RunSeconds(3.2f); }),
    ("app open", (host, api) => { api.ShowAdsFake(AdsType.app_open, null); host.RunSeconds(0.2f); }),
};

const int Gap = 24, CaptionHeight = 56;
// At the default size six columns give 24 + 6 × 564 = 3408 pixels by 24 + 960 + 56 = 1040.
using var sheet = new SKBitmap(Gap + states.Length * (width + Gap), Gap + height + CaptionHeight);
using var canvas = new SKCanvas(sheet);
canvas.Clear(new SKColor(0x2A, 0x22, 0x36));
var contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
using var raster = new DrawListRasterizer(Path.Combine(contentRoot, "fonts", "Quicksand-Bold.ttf"));
using var captionFont = new SKFont(SKTypeface.FromFile(Path.Combine(contentRoot, "fonts", "Quicksand-Bold.ttf")), 30);
using var captionInk = new SKPaint { IsAntialias = true, Color = SKColors.White };

for (var i = 0; i < states.Length; i++)
{
    using var host = new HeadlessHost(width: width, height: height);
    // Set before the components and the background art below are created, since content is looked
    // up under this root.
    Resources.ContentRoot = contentRoot;
    var services = new GameObject("Services");
    services.AddComponent<GameData>();
    services.AddComponent<RemoteConfig>();
    services.AddComponent<TrackingManager>();
    new GameObject("Time").AddComponent<TimeManager>();
    var scene = UiRoot.Create();
    UiFactory.Art(UiFactory.FullScreen("Background", scene.LayerRoots[0]!), "bg/splash");
    var api = new GameObject("API").AddComponent<API>();
    // Gives the new components a frame before a panel is requested; the Step after Show does the
    // same for the panel.
    host.Step();
    states[i].Show(host, api);
    host.Step();
    using var frame = raster.Render(host.Render(), width, height);
    // Column i starts one gap in plus i full columns: at width 540, column 2 starts at 24 + 2 ×
    // 564 = 1152.
    var x = Gap + i * (width + Gap);
    using (var image = SKImage.FromBitmap(frame)) canvas.DrawImage(image, x, Gap, new SKSamplingOptions(SKFilterMode.Linear));
    canvas.DrawText(states[i].Caption, x + width / 2f, Gap + height + 40, SKTextAlign.Center, captionFont, captionInk);
}

using (var file = File.Create(output)) sheet.Encode(file, SKEncodedImageFormat.Png, 100);
Console.WriteLine($"ads sheet: {Path.GetFullPath(output)}");
