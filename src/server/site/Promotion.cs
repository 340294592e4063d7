using System.Globalization;

namespace Wicketfold.Server;

/// <summary>The pop-up that a game shows once a run. With no id there is none.</summary>
/// <param name="Action">Where its button leads: 6 is a tab of the store, 8 the link, 9 a purchase.</param>
/// <param name="Picture">An address, or a path on this server.</param>
internal sealed record Promotion(
    int Version,
    byte Action,
    byte Section,
    byte Item,
    string Id = "",
    string Heading = "",
    string Button = "",
    string HindiHeading = "",
    string HindiButton = "",
    string Picture = "",
    string Link = "")
{
    public object Describe(Uri server) => new
    {
        id = Id,
        dversion = Version.ToString(CultureInfo.InvariantCulture),
        text = Heading,
        bLabel = Button,
        text_hi = HindiHeading,
        bLabel_hi = HindiButton,
        bindex = Action,
        bsindex = Section,
        bpindex = Item,
        imageurl = new Uri(server, Picture).AbsoluteUri,
        elink = Link,
    };
}
