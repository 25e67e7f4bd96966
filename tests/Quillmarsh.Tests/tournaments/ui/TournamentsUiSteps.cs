using Hostbridge;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Tests.Tournaments.Ui;

/// <summary>The steps the tournaments UI scenes share over the module's engine, one frame of 1/60 s a step.</summary>
internal static class TournamentsUiSteps
{
    /// <summary>Presses and lets go at the centre of a control.</summary>
    public static void Click(TournamentsScope scope, Component target)
    {
        var rect = (RectTransform)target.transform;
        Vector3 centre = rect.TransformPoint(rect.rect.center);
        var point = new Vector2(centre.x, centre.y);
        Backend(scope).QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, true);
        });
        Step(scope);
        Backend(scope).QueueInput(s => s.SetButton(0, false));
        Step(scope);
    }

    /// <summary>Presses and lets go of the back key.</summary>
    public static void PressEscape(TournamentsScope scope)
    {
        Backend(scope).QueueInput(s => s.SetKey(KeyCode.Escape, true));
        Step(scope);
        Backend(scope).QueueInput(s => s.SetKey(KeyCode.Escape, false));
        Step(scope);
    }

    /// <summary>The analytics events of one name sent so far, as their parameter objects.</summary>
    public static JObject[] Sent(TournamentsScope scope, string name) =>
        [.. scope.Net.Plugins.CallsOf("AnalyticsSendEvent").Where(c => (string)c.Args[0]! == name).Select(c => JObject.Parse((string)c.Args[1]!))];

    private static void Step(TournamentsScope scope) => scope.Net.Plugins.Game.Engine.Step(HeadlessGame.Frame);

    private static HeadlessBackend Backend(TournamentsScope scope) => (HeadlessBackend)scope.Net.Plugins.Game.Engine.Backend;
}
