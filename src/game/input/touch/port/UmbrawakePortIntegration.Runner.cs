/*
 * Adapts scenes to touch play as they load, for as long as the runner is enabled. The load handler
 * first clears old overlay roots and makes sure the touch controls exist, then walks the scene's
 * tree once to collect links, waters and options panels, and edits what it collected. The steps
 * share one try block, so an exception skips the rest of them for that scene and is logged. Steps
 * that add an object look for its name first, so a second pass over the same scene adds nothing
 * twice.
 */
namespace Umbrawake.Input;

public static partial class UmbrawakePortIntegration
{
    public const string CreditObjectName = "PortCredit (Native)";
    public const string EditRowName = "P_EditControls";

    /// <summary>Fixes up every scene as it loads.</summary>
    public sealed class UmbrawakePortIntegrationRunner : Component
    {
        /// <summary>
        /// The link canvas and the integration's own root have names that start with this too, so
        /// IsLegacyOverlay must exempt them by name.
        /// </summary>
        private const string LegacyPrefix = "UmbrawakePort";
        private const string LinkCanvasName = "UmbrawakePortTelegram";
        private const int LinkCanvasOrder = 2000;
        private const string WaterMaterial = "shaders/M_Water2";
        private const string CreditTemplate = "UmbrawakeTouch/credit";

        protected override void OnEnable() => Scenes.SceneLoaded += OnSceneLoaded;

        protected override void OnDisable() => Scenes.SceneLoaded -= OnSceneLoaded;

        private static void OnSceneLoaded(Scene scene, ESceneMode mode)
        {
            try
            {
                RemoveLegacyOverlays(scene);
                UmbrawakeTouchControls.EnsureExists();

                // Rooms stream in during play: their objects are gone through once, and only changed after that.
                (List<UmbrawakeOpenLink> links, List<Water> waters, List<OptionsPanelController> panels) = ([], [], []);
                foreach (SceneObject root in scene.Roots)
                    Gather(root, links, waters, panels);
                links.ForEach(PrepareLinkButton);
                UiEvents.DeselectOnBackgroundPress = false;
                waters.ForEach(RepairWaterMaterial);
                // The credit names the touch edition: a desktop played by keys and pads has nothing of it to credit.
                if (scene.Name == "MainMenu" && UmbrawakeTouchControls.ShouldShowByDefault())
                    AddCreditLine(scene);
                panels.ForEach(AddEditControlsRow);
            }
            catch (Exception exception)
            {
                // Steps done before the exception stay done: if a water repair throws, the links
                // are already prepared, but the credit and the options row are not added.
                Log.Warning($"[UmbrawakePort] integration skipped: {exception.Message}");
            }
        }

        /// <summary>
        /// Depth first, parents before children. It only fills the caller's lists, so the edits
        /// that follow cannot disturb the walk.
        /// </summary>
        private static void Gather(
            SceneObject thing, List<UmbrawakeOpenLink> links, List<Water> waters, List<OptionsPanelController> panels)
        {
            foreach (Component part in thing.Components)
            {
                if (part is UmbrawakeOpenLink link)
                    links.Add(link);
                else if (part is Water water)
                    waters.Add(water);
                else if (part is OptionsPanelController panel)
                    panels.Add(panel);
            }
            for (int i = 0; i < thing.Children.Count; i++)
                Gather(thing.Children[i], links, waters, panels);
        }

        private static void RemoveLegacyOverlays(Scene scene)
        {
            foreach (SceneObject root in scene.Roots.Where(IsLegacyOverlay))
            {
                // The button is rescued only if no root already has the link canvas's name.
                // Otherwise it goes down with its overlay, which keeps the scene to one such
                // button.
                if (root.Find("TelegramButton") is { } button && scene.Roots.All(other => other.Name != LinkCanvasName))
                {
                    SceneObject canvas = UmbrawakeTouchControls.CreateCanvas(LinkCanvasName, LinkCanvasOrder);
                    canvas.MoveToScene(scene);
                    // Must come before the overlay is destroyed, or the button would be destroyed
                    // as its child.
                    button.SetParent(canvas, keepWorldPose: false);
                }
                root.Destroy();
            }
        }

        /// <summary>
        /// The component check spares a root that carries the touch controls, whatever follows the
        /// prefix in its name.
        /// </summary>
        private static bool IsLegacyOverlay(SceneObject root) =>
            root.Name.StartsWith(LegacyPrefix, StringComparison.Ordinal)
            && root.Name is not (LinkCanvasName or ObjectName)
            && root.Get<UmbrawakeTouchControls>() is null;

        private static void PrepareLinkButton(UmbrawakeOpenLink link)
        {
            // Only an empty address gets the community link; one that was authored stays.
            if (link.url.Length == 0)
                link.url = UmbrawakeOpenLink.CommunityLink;
            link.Owner.GetAll<UiSelectable>().ForEach(selectable => selectable.DestroyComponent());
            link.Get<UiImage>()?.BlocksPointer = true;
        }

        private static void RepairWaterMaterial(Water water)
        {
            // Compares by name, so a surface that already has the right material keeps its tint. A
            // surface with no material counts as different and is repaired.
            if (Assets.Find<Material>(WaterMaterial) is { } material
                && water.TryGet(out SpriteRenderer? surface)
                && surface.Material?.Name != material.Name)
            {
                (surface.Material, surface.Color) = (material, Color.White);
            }
        }

        private static void AddCreditLine(Scene scene)
        {
            SceneObject? canvas = Array.Find(scene.Roots, root => root.Name == "Canvas" && root.Get<UiCanvas>() is not null);
            // Looks under all the roots, not just the canvas, before it adds the credit.
            if (canvas is not null && scene.Roots.All(root => root.Find(CreditObjectName) is null))
                Assets.Load<SceneObject>(CreditTemplate).CreateCopy(canvas).Name = CreditObjectName;
        }

        private static void AddEditControlsRow(OptionsPanelController panel)
        {
            // Inactive rows count as well, since a panel may be closed while its scene loads.
            List<OptionsElementButton> rows = panel.Owner.GetAllInChildren<OptionsElementButton>(includeInactive: true);
            if (rows.Exists(row => row.Owner.Name == EditRowName)
                || rows.Find(row => row.Owner.Name == "P_Controls") is not { } model)
                return;

            OptionsElementButton added = model.CreateCopy(model.Owner.Parent);
            added.Owner.Name = EditRowName;
            // Places the row right after its model: if that is at index 3, the copy goes to 4.
            added.Owner.SiblingIndex = model.Owner.SiblingIndex + 1;
            added.Owner.GetInChildren<LocalizedText>(includeInactive: true)?.Term = UmbrawakeEditControlsButton.EditTerm;
            // Looks the controls up at the time of the press, so the row holds no reference to an
            // instance that may be gone by then.
            added.OnSubmitted += static () => UmbrawakeTouchControls.EnsureExists().ToggleEdit();
            panel._allSelectables = [.. panel._allSelectables, added];
        }
    }
}
