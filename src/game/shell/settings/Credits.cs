namespace Wicketfold.Game.Shell;

/// <summary>Rolls the credits, round and round, except while they are held.</summary>
public sealed class Credits : Panel<CreditsView>
{
    private const float RollsPerSecond = 0.02f;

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

    private void RollOn(float seconds)
    {
        var roll = View.Roll;
        if (!roll.IsPressed && roll.Velocity == 0)
        {
            var offset = roll.Offset + roll.MaxOffset * RollsPerSecond * seconds;
            roll.Offset = offset > roll.MaxOffset ? 0 : offset;
        }
    }
}
