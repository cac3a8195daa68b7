/*
 * Checks that copying a prototype redirects event handlers: a delegate whose target lies inside
 * the prototype must point at the copy's component, while one aimed outside keeps its target.
 */
using Stonewake.Engine.Scenes;
using Stonewake.Engine.Tests.Support;
using Stonewake.Engine.Ui;

namespace Stonewake.Engine.Tests.Scenes;

public sealed class TemplateHandlerTests
{
    [Fact]
    public void A_copied_button_runs_the_operation_of_the_copys_own_component_and_outside_handlers_stay()
    {
        Counter outside = null!;
        SceneObject prototype = null!;
        using var host = TestGame.With(scene =>
        {
            outside = scene.CreateObject("Scoreboard").AddComponent<Counter>();
            prototype = scene.Runtime.Scenes.CreateTemplate("Panel");
            var counter = prototype.AddComponent<Counter>();
            var button = scene.Runtime.Scenes.Templates.CreateObject("Button", prototype).AddComponent<UiButton>();
            button.AddHandler(counter.Count);
            button.AddHandler(outside.Count);
            // Covers a plain C# event beside the button's handlers, with the component subscribed
            // to itself.
            counter.Changed += counter.Count;
        });
        host.RunFrame();

        var copy = host.Runtime.Scenes.Instantiate(prototype);
        copy.Transform.Find("Button")!.SceneObject.GetComponent<UiButton>()!.Click();
        copy.GetComponent<Counter>()!.RaiseChanged();

        // One count through the button and one through Changed make 2. A handler still bound to
        // the prototype would raise the prototype's count instead.
        Assert.Equal(2, copy.GetComponent<Counter>()!.Clicks);
        Assert.Equal(0, prototype.GetComponent<Counter>()!.Clicks);
        Assert.Equal(1, outside.Clicks);
    }

    private sealed class Counter : Component
    {
        public event Action? Changed;

        public int Clicks { get; private set; }

        public void Count() => Clicks++;

        public void RaiseChanged() => Changed?.Invoke();
    }
}
