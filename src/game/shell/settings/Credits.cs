namespace Wicketfold.Game.Shell;

/// <summary>Rolls the credits, round and round, except while they are held.</summary>
public sealed class Credits : Panel<CreditsView>
{
    private const float RollsPerSecond = 0.02f;

    private float unrolled;
    private long step = -1;

    public Credits(GameScene scene) : base(scene, PanelType.CREDITS, new CreditsView())
    {
        View.Dialog.CloseButton.Clicked = () => App.Panels.PrevPanel();
        View.OnUpdate(RollOn);
    }

    public override void Show()
    {
        View.Roll.Offset = 0;
        base.Show();
    }

    /// <summary>The roll moves on in the steps of the other slow motions, so that the window redraws no more.</summary>
    private void RollOn(float seconds)
    {
        var roll = View.Roll;
        unrolled = roll.IsPressed || roll.Velocity != 0 ? 0 : unrolled + seconds;
        if (unrolled > 0 && App.Clock.EntersStep(Tween.CalmStepsPerSecond, ref step))
        {
            var offset = roll.Offset + roll.MaxOffset * RollsPerSecond * unrolled;
            (roll.Offset, unrolled) = (offset > roll.MaxOffset ? 0 : offset, 0);
        }
    }
}
