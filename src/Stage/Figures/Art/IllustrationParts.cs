/*
 * Turns six kinds of element into SVG markup: Define registers a function for each with
 * SpriteParts, and that function returns a string. Figures are put together from Wardrobe
 * drawings, which Draw fetches and dyes, Moved places in nested groups and Mirrored doubles. Later
 * markup paints over earlier, so the order in which strings are joined is the depth order. Items
 * take another path: Item parses a model file and recolours its shapes.
 */
using System.Xml.Linq;

namespace ClearToBoard.Stage;

/// <summary>
/// The game's own people and things as elements of a sprite (see <see cref="SpriteParts"/>), so that a picture of the game
/// looks like the game. People and bags stand on the origin; props and items lie around it.
/// <code>
/// &lt;passenger look="cowboy_" face="Sly" arms="40" bag="carryon_00"/&gt;
/// &lt;agent look="agent_rookie_" face="Blink" left="60 70 Thumb" right="12 -8 Relaxed"/&gt;   (raise, bend, hand)
/// &lt;bag look="carryon_00"/&gt;  &lt;prop name="sweat"/&gt;  &lt;item name="scissors" view="xray"/&gt;   (or marked, or prize)
/// &lt;worn look="agent_rookie_" layers="skull hair hat"/&gt;   (some layers of an agent in uniform, where they are drawn)
/// </code>
/// </summary>
public static class IllustrationParts
{
    private const string Shadow = """<ellipse rx="30" ry="6" fill="#16233f" stroke="none" opacity=".2"/>""";

    /// <summary>
    /// The first three keys are materials, matched to a shape's class; the last two are views that
    /// give the whole item one colour.
    /// </summary>
    private static readonly Dictionary<string, string> XRayColours = new()
    {
        ["dense"] = "#1c4cb0",
        ["solid"] = "#2aa35c",
        ["hollow"] = "#f08a24",
        ["marked"] = "#e8281c",
        ["prize"] = "#e8b000",
    };

    public static void Define()
    {
        SpriteParts.Define("passenger", part => Inked(Passenger(part)));
        SpriteParts.Define("agent", part => Inked(Agent(part)));
        SpriteParts.Define("worn", part => Inked(Worn(part)));
        SpriteParts.Define("bag", part => Inked(Bag(Value(part, "look"))));
        SpriteParts.Define("prop", part => Inked(Wardrobe.Find(Value(part, "name"))));
        SpriteParts.Define("item", Item);
    }

    private static string Passenger(XElement part)
    {
        var look = Look.Passengers.Single(look => look.Name == Value(part, "look"));
        var leg = Draw(look, "leg") + Moved("translate(0 23)", Draw(look, "foot"));
        var arm = AtShoulder(Value(part, "arms", "9"), Draw(look, "arm"));
        var bag = part.Attribute("bag") is { } name ? Bag(name.Value) : "";
        // The bag comes after the torso and before the arms, so the arms cover it. Without a bag
        // the group is merely empty.
        var body = Legs(leg) + Draw(look, Anatomy.Torso.Layers) + Moved($"translate(-27 23) scale({BagArt.CarriedScale})", bag)
            + Mirrored(arm) + Head(part, look);
        // The body is drawn with its hips at the origin; as y runs down, moving it by -30 brings
        // the feet to the ground, where the shadow lies.
        return Shadow + Moved($"translate(0 {-PassengerArt.HipHeight})", body);
    }

    private static string Agent(XElement part)
    {
        var (person, uniform) = (Look.Agents.Single(look => look.Name == Value(part, "look")), Look.Uniforms.First());
        // The shin sits inside the thigh's group and the foot inside the shin's, so each offset is
        // measured from the joint above.
        var leg = Dressed("thigh") + Moved($"translate(0 {AgentRig.Thigh})",
            Dressed("shin") + Moved($"translate(0 {AgentRig.Shin})", Draw(person, "ankle") + Draw(uniform, "foot")));
        var body = Legs(leg) + Draw(person, "neck") + Draw(uniform, Anatomy.Torso.Layers)
            + Head(part, person, Draw(uniform, "hat")) + Arm("left") + Moved("scale(-1 1)", Arm("right"));
        return Shadow + Moved($"translate(0 {-AgentRig.HipHeight})", body);

        string Dressed(string layer) => Draw(person, layer) + Draw(uniform, layer);

        // A pose is raise, bend and hand: "60 70 Thumb" turns the arm 60 degrees outwards, the
        // forearm 70 further, and draws the layer "thumb". The hand comes before the forearm, so a
        // sleeve covers the wrist.
        string Arm(string side)
        {
            var pose = Value(part, side, "12 -8 Relaxed").Split(' ');
            var hand = Moved($"translate(0 {AgentRig.Forearm}) scale(1.1)", Draw(person, pose[2].ToLowerInvariant()));
            var forearm = Moved($"translate(0 {AgentRig.UpperArm}) rotate({-float.Parse(pose[1])})", hand + Dressed("forearm"));
            return AtShoulder(pose[0], Dressed("upperarm") + forearm);
        }
    }

    private static string Worn(XElement part)
    {
        var (person, uniform) = (Look.Agents.Single(look => look.Name == Value(part, "look")), Look.Uniforms.First());
        return string.Concat(Value(part, "layers").Split(' ').Select(layer => Draw(person, layer) + Draw(uniform, layer)));
    }

    private static string Head(XElement part, Look look, string hat = "")
    {
        // The name must match an Expression exactly, case included, or Enum.Parse throws.
        var face = Anatomy.Faces[(int)Enum.Parse<Expression>(Value(part, "face", nameof(Expression.Content)))];
        // An agent's hat arrives as finished markup because it is dyed in the uniform's colours;
        // it goes over the face, while a look's own hat layer lies under it.
        var head = Draw(look, [.. Anatomy.Head.Layers, .. face.Layers]) + hat;
        return Moved($"translate(0 {Anatomy.Neck.Y + Anatomy.OnNeck.Translation.Y})", head);
    }

    private static string Legs(string leg) => Mirrored(Moved("translate(9.5)", leg));

    private static string AtShoulder(string raise, string arm) =>
        Moved($"translate({Anatomy.Shoulder.X} {Anatomy.Shoulder.Y}) rotate({-float.Parse(raise)})", arm);

    private static string Bag(string name) => Draw(Look.Bags.Single(look => look.Name == name), "bag", "decor");

    private static string Item(XElement part)
    {
        var model = XElement.Parse(Assets.ReadText($"models/{Value(part, "name")}.svg"));
        var view = part.Attribute("view")?.Value;
        foreach (var shape in model.Descendants().Where(element => !element.HasElements))
        {
            // Read before XRay runs, which sets a stroke on the shape and would make it pass for a
            // line.
            var isLine = shape.AncestorsAndSelf().Attributes("stroke").Any();
            var isPaint = !shape.AncestorsAndSelf().Attributes().Any(a => a.Name == "data-z" || a.Value.Contains("turn"));
            // AncestorsAndSelf starts at the shape, so the nearest class wins, and its first word
            // is the material. A shape with no class on itself or above it throws, in any view.
            var material = shape.AncestorsAndSelf().Attributes("class").First().Value.Split(' ')[0];
            if (view != null)
                XRay(shape, XRayColours[view == "xray" ? material : view], isLine);
            else if (!isLine && !isPaint)
                shape.Add(new XAttribute("stroke", "#16233f"), new XAttribute("stroke-width", 2));
            // Null removes the attribute, but only from the shape itself; an opacity on a group
            // around it stays.
            shape.SetAttributeValue("opacity", null);
        }

        return $"""<g fill-rule="evenodd" stroke-linejoin="round" stroke-linecap="round">{string.Concat(model.Elements())}</g>""";
    }

    /// <summary>
    /// A line takes only the colour and keeps its own width; other shapes also get a translucent
    /// fill, so that what lies behind shows through.
    /// </summary>
    private static void XRay(XElement shape, string colour, bool isLine)
    {
        shape.SetAttributeValue("stroke", colour);
        shape.SetAttributeValue("stroke-opacity", 0.8f);
        if (isLine)
            return;
        shape.SetAttributeValue("stroke-width", 1.8f);
        shape.SetAttributeValue("fill", colour);
        shape.SetAttributeValue("fill-opacity", 0.4f);
    }

    /// <summary>
    /// The cell's box can be left empty because Markup reads only the layers and the view, here the
    /// front. Person and uniform need separate calls, as each is dyed with its own look's colours.
    /// </summary>
    private static string Draw(Look look, params Layer[] layers) => Wardrobe.Dye(new Cell(default, layers).Markup(look), look);

    private static string Value(XElement part, string name, string fallback = "") => part.Attribute(name)?.Value ?? fallback;

    private static string Moved(string transform, string markup) => $"""<g transform="{transform}">{markup}</g>""";

    private static string Mirrored(string markup) => markup + Moved("scale(-1 1)", markup);

    /// <summary>
    /// Gives the drawings the outline that Wardrobe.Picture sets on its root. Null markup, as for a
    /// prop with no drawing, leaves an empty group.
    /// </summary>
    private static string Inked(string? markup) => $"<g {Wardrobe.Ink}>{markup}</g>";
}
