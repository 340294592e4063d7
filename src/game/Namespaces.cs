// TODO(link): delete once every feature has a type
namespace Wicketfold.Game.Series
{
    public enum NothingYet;
}
namespace Wicketfold.Game.Online
{
    public enum NothingYet;
}
