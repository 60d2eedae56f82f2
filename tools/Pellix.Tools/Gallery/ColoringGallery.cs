using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.Coloring;
using Pellix.Coloring.Samples;
using Pellix.Coloring.Screens;
using Pellix.Engine.Input;
using Pellix.Menus.MainMenu;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Gallery;

/// <summary>
/// The colouring book as a player comes to it: a picture painting its new pieces, half painted with the share
/// button ready, the share and its cooldown, the picture finished with its share offer, the colouring page
/// of the main menu, and the new-colour show at its end.
/// </summary>
public static class ColoringGallery
{
    public const string Folder = "Coloring";
    public const string Picture = "Balloon";

    /// <summary>The levels that paint the picture, first to last; the walk wins the first half, then the rest.</summary>
    private const int FirstLevel = 1;
    private const int LastLevel = 25;
    private const int HalfWay = 12;

    // Won levels earn the colours of the blocks they destroyed: a few of the game's block colours.
    private static readonly string[] EarnedColors = ["#F25C54FF", "#4284F4FF", "#FFC83DFF", "#0ACF83FF", "#B5549FFF"];

    public static IReadOnlyList<string> Draw(string directory, GameOptions options) =>
        GalleryShots.Play(options, _ => { }, runner => new Session(runner, Path.Combine(directory, Folder)));

    private sealed class Session(HeadlessRunner runner, string folder) : GalleryShots(runner, folder)
    {
        public override void PlayAll()
        {
            Runner.Launch();
            Await(Service<IColoringManager>().SyncColoringConnections());
            Win(FirstLevel, HalfWay);
            HalfPainted();
            ShareAndCooldown();
            Win(HalfWay + 1, LastLevel);
            Finished();
            NewColorEnd();
        }

        private void HalfPainted()
        {
            OpenPicture();
            Runner.RunSeconds(0.5);
            Shot("Painting");
            Runner.RunSeconds(3.5);
            Shot("Painted");
        }

        private void ShareAndCooldown()
        {
            Click("Share");
            Runner.RunSeconds(1);
            Shot("ShareSheet");
            ClickText("DONE");
            Runner.RunSeconds(0.4);
            Shot("ShareReward");
            Runner.RunSeconds(65);
            Shot("ShareCooldown");
        }

        // Finishing the picture offers its share on the picture, and once more on the way out.
        private void Finished()
        {
            OpenPicture();
            Runner.RunSeconds(4);
            Shot("Finished");
            Runner.PressKey(Key.Escape);
            Runner.RunSeconds(1);
            Shot("FinishedSharePopUp");
            Runner.PressKey(Key.Escape);
            Runner.RunUntilScene(MainMenuScene.Name);
            Runner.RunSeconds(2);
            Shot("MainMenuPictures");
        }

        // After the small drops have dived in, the large drop has taken the new colour and not yet flown off.
        private void NewColorEnd()
        {
            Runner.Stage.Scenes.Load(ColoringSamples.NewColorShow);
            Runner.RunUntilScene(ColoringSamples.NewColorShow);
            Runner.RunSeconds(5.2);
            Shot("NewColorEnd");
        }

        private void OpenPicture()
        {
            SceneNavigator.Load(Scene.Coloring, SceneParameter.ColoringName, Picture);
            Runner.RunUntilScene(ColoringScene.Name);
            var controller = Runner.Stage.Find<ColoringSceneController>()!;
            Runner.RunUntil(() => controller.IsSetUp && controller.coloringView.Pieces.Count > 1 && !controller.Layout.LoadingIndicator.ActiveSelf, "the picture to load");
        }

        private void Win(int first, int last)
        {
            for (var number = first; number <= last; number++)
            {
                ColoringProgress.Win(Runner, number, EarnedColors[number % EarnedColors.Length]);
            }
        }

        private T Service<T>()
            where T : notnull => Runner.Stage.Services.GetRequiredService<T>();

        private void Await(Task task)
        {
            Runner.RunUntil(() => task.IsCompleted, "the gallery's own records");
            task.GetAwaiter().GetResult();
        }
    }
}
