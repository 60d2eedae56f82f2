/*
 * Puts full-screen covers over the interface, takes them away again, and dims buttons. No
 * reference to a cover is kept: Show stamps the new node with a tag, and the hide methods look
 * that tag up across every root of the stage, so one component can hide what another showed. The
 * activity indicator also learns its owner, and the loading screen sets a flag on the ads manager
 * as it comes and goes.
 */
using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.Screens;

/// <summary>Helpers for whole screens and controls: the activity indicator, the loading screen, dimming disabled buttons.</summary>
public static class EngineClassesExtensions
{
    public const float DisabledAlpha = 0.5f;

    public static Node ShowActivityIndicator(this Component component, Node? parent = null)
    {
        var node = Show(component, parent, ActivityIndicator.TemplatePath, ActivityIndicator.Tag);
        if (node.GetComponent<ActivityIndicator>() is { } indicator)
        {
            // HideActivityIndicator does nothing for an inactive component, so the indicator
            // watches its owner and destroys itself in that case.
            indicator.Owner = component;
        }

        return node;
    }

    public static void HideActivityIndicator(this Component component)
    {
        if (component.IsActiveAndEnabled)
        {
            // One call removes one indicator, the first found on the stage and not necessarily
            // this component's, so nested shows need as many hides.
            Tagged(component, ActivityIndicator.Tag).FirstOrDefault()?.Destroy();
        }
    }

    public static void HideAllActivityIndicators(this Component component)
    {
        if (component.IsActiveAndEnabled)
        {
            foreach (var indicator in Tagged(component, ActivityIndicator.Tag))
            {
                indicator.Destroy();
            }
        }
    }

    public static void WithActivityIndicator(this Component component, Action action)
    {
        component.ShowActivityIndicator();
        try
        {
            action();
        }
        finally
        {
            component.HideActivityIndicator();
        }
    }

    /// <summary>
    /// The indicator stays until the awaited task ends, and the finally block removes it on failure
    /// too, while the exception still reaches the caller.
    /// </summary>
    public static async Task WithActivityIndicator(this Component component, Func<Task> action)
    {
        component.ShowActivityIndicator();
        try
        {
            await action();
        }
        finally
        {
            component.HideActivityIndicator();
        }
    }

    public static Node ShowLoadingScreen(this Component component, IAdsManager adsManager, Node? parent = null)
    {
        adsManager.LoadingScreenShown = true;
        return Show(component, parent, LoadingScreen.TemplatePath, LoadingScreen.Tag);
    }

    public static void HideLoadingScreen(this Component component, IAdsManager adsManager)
    {
        // Cleared ahead of the active check, so the ads manager is told even when the component is
        // already inactive.
        adsManager.LoadingScreenShown = false;
        if (component.IsActiveAndEnabled)
        {
            Tagged(component, LoadingScreen.Tag).FirstOrDefault()?.Destroy();
        }
    }

    public static void DisableButton(this Node button)
    {
        if (button.GetComponent<Button>() is { } control)
        {
            control.Interactable = false;
        }

        button.ChangeButtonAlpha(DisabledAlpha);
    }

    public static void EnableButton(this Node button)
    {
        if (button.GetComponent<Button>() is { } control)
        {
            control.Interactable = true;
        }

        button.ChangeButtonAlpha(1);
    }

    /// <summary>Only a button that draws something of its own is dimmed; the alpha multiplies its colours.</summary>
    public static void ChangeButtonAlpha(this Node button, float alpha)
    {
        if (button.GetComponent<WidgetRenderer>() is not null)
        {
            button.Alpha = alpha;
        }
    }

    public static void ChangeAlpha(this Node node, float alpha) => node.Alpha = alpha;

    public static Node? FindObject(this Node node, string name) =>
        node.Descendants(includeInactive: true, includeSelf: true).FirstOrDefault(n => n.Name == name);

    private static Node Show(Component component, Node? parent, string path, string tag)
    {
        var at = parent ?? component.Node;
        // Climbs to the topmost node and attaches there if it is a canvas, so the cover spans the
        // whole canvas and not just the caller's corner. Without a canvas at the root it stays
        // under the given parent.
        var root = at;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (root.GetComponent<UiCanvas>() is not null)
        {
            at = root;
        }

        var node = component.Stage.Templates.Instantiate(path, at);
        node.Tag = tag;
        return node;
    }

    /// <summary>
    /// The list is a snapshot, so callers can destroy nodes while looping over it. Inactive nodes
    /// are not searched, and nodes already destroyed are skipped, so a repeated hide does not pick
    /// the same one twice.
    /// </summary>
    private static IEnumerable<Node> Tagged(Component component, string tag) =>
        component.Stage.Roots.SelectMany(r => r.Descendants(includeInactive: false, includeSelf: true)).Where(n => n.Tag == tag && !n.IsDestroyed).ToList();
}
