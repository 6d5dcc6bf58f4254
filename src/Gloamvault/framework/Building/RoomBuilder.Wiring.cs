namespace Gloamvault;

// Which view a control belongs to, who hears it, and when a hint may speak of it.
public sealed partial class RoomBuilder
{
    private readonly Dictionary<BaseComponent, View> assigned = [];
    private readonly List<Component> story = [];
    private readonly List<Component> sideSteps = [];

    /// <summary>Gives controls to a view although they do not lie under its subject.</summary>
    public void Assign(View view, params BaseComponent[] controls)
    {
        foreach (var control in controls)
            assigned[control] = view;
    }

    /// <summary>Lets controls of another view be worked in this one too. They still report only to their own.</summary>
    public static void Share(View view, params BaseComponent[] controls) =>
        view.components = [.. view.components, .. controls];

    /// <summary>Lets somebody besides their view hear these controls, after it.</summary>
    public static void Listen<T>(T listener, params BaseComponent[] controls)
        where T : Component, IComponentEventReceiver
    {
        foreach (var control in controls)
            control.listeners = [.. control.listeners, listener.Node];
    }

    /// <summary>
    /// The order in which hints lead through the room; of the steps that can be taken, the earliest is offered. A view
    /// stands for those of its controls that are not named. Views that are left out follow in the order of their
    /// declaration, and the gems and the scroll always come last.
    /// </summary>
    /// <param name="steps">Controls and views.</param>
    public void HintOrder(params Component[] steps) => story.AddRange(steps);

    /// <summary>
    /// Controls that lead only to a gem or the scroll, such as a lid over one: hinted with them, after the whole story,
    /// even where they share a close-up with a step of it.
    /// </summary>
    public void OnlyTowardsAFind(params BaseComponent[] controls) => sideSteps.AddRange(controls);

    private void HandOutControls(List<BaseComponent> controls)
    {
        foreach (var control in controls)
        {
            var view =
                OwnerOf(control)
                ?? throw new InvalidOperationException($"{control} lies under no view's subject; assign it to a view.");
            view.components = [.. view.components, control];
            control.listeners = [view.Node, .. control.listeners];
        }
    }

    private View? OwnerOf(BaseComponent control)
    {
        if (assigned.TryGetValue(control, out var view))
            return view;

        return control is Touchable { touchableType: Touchable.TouchableType.OpenView } opener
            ? views[opener.viewId].parent ?? ViewAround(views[opener.viewId])
            : ViewOver(control.Node);
    }

    private void ScoreHints()
    {
        Component[] collectibles = [.. sideSteps, .. new[] { scroll, blueGem, redGem }.OfType<Touchable>()];
        var steps = story
            .Concat(views)
            .SelectMany(step => step is View view ? view.components.Except(story).Prepend(view) : [step])
            .Except(collectibles)
            .Concat(collectibles);

        foreach (var (score, step) in steps.Index())
        {
            if (step is BaseComponent control)
                control.hintScore = score;
            else if (step is Puzzle puzzle)
                puzzle.hintScore = score;
        }
    }
}
