namespace Wicketfold.Game.Economy;

/// <summary>The two kinds of money.</summary>
public enum Currency
{
    Cash,
    Gold,
}
