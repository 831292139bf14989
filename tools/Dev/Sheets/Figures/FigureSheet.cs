/*
 * Makes four contact sheets, for passengers, faces, uniforms and bags, which differ in their list
 * of looks, their framing and the method that arranges a picture. The local Save does the rest:
 * for each look that passes the filter it opens a new FigureStudio, lets the method place the
 * puppets, and photographs them. The filter is tested against the looks' names in all four lists,
 * and a list without a match writes no file.
 */
using System.Text.RegularExpressions;
using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

/// <summary>Every look from all sides and with all its faces, every uniform, bag and badge.</summary>
public sealed class FigureSheet : ISheet
{
    private const float Spacing = 2.5f;

    public string Name => "figures";

    public void Write(string folder, string filter)
    {
        // The view is 3 * 2.5 + 3 = 10.5 units wide, room for four views 2.5 apart, and gives
        // cells of 577 by 247 pixels.
        Save("passengers", Look.Passengers, new Rect(-1.5f, -0.3f, 3 * Spacing + 3, 4.5f), 55, AllViews);
        Save("faces", Look.Passengers, new Rect(-1, 1.6f, 16, 2.2f), 55, AllFaces);
        Save("uniforms", Look.Uniforms, new Rect(-1.5f, -0.3f, Look.Agents.Count() * Spacing + 1, 4.6f), 40, AllAgents);
        Save("bags", Look.Bags, new Rect(-1.5f, -0.3f, 8, 4.3f), 70, BagAndBadges);

        void Save(string name, IEnumerable<Look> looks, Rect view, float pixelsPerUnit, Action<FigureStudio, Look, int> arrange)
        {
            var sheet = new ContactSheet((int)(view.Width * pixelsPerUnit), (int)(view.Height * pixelsPerUnit));
            // Numbering comes before filtering, so a look keeps its bag, its moment or its badges
            // however few looks are asked for.
            foreach (var (index, look) in looks.Index().Where(entry => Regex.IsMatch(entry.Item.Name, filter)))
            {
                var studio = new FigureStudio(view, pixelsPerUnit);
                arrange(studio, look, index);
                sheet.Add(look.Name, studio.Photograph());
            }

            sheet.Save(folder, $"{Name}-{name}");
        }
    }

    private static void AllViews(FigureStudio studio, Look look, int index)
    {
        // The remainder starts again at the first bag when there are more passengers than bags.
        var bag = Look.Bags.ElementAt(index % Look.Bags.Count());
        foreach (var (column, view) in ((string[])["front", "right", "back", "left"]).Index())
            studio.Passenger(look.Name, view, bag.Name, column * Spacing);
        studio.Run(0);
    }

    private static void AllFaces(FigureStudio studio, Look look, int _)
    {
        // The face's number sets both its place, two units apart, and the head control to raise.
        // Photograph shows the highest control of a kind, so lifting this one by a unit selects
        // the face.
        foreach (var face in Enum.GetValues<Expression>())
            studio.Passenger(look.Name, "front", x: (int)face * 2).Find($"passenger_anims/front/ctrl_front_head{(int)face}")
                .LocalPosition = Vector3.UnitY;
    }

    private static void AllAgents(FigureStudio studio, Look uniform, int index)
    {
        // Modes repeat after three, so the fourth agent has mode 0 again and is the one with Stop
        // set. Uniforms run for 0.3, 0.65, 1.0 seconds and so on, and thus show different moments.
        foreach (var (column, look) in Look.Agents.Index())
            studio.Agent(look.Name, uniform.Name, column % 3, column * Spacing).First<Animator>().SetBool("Stop", column == 3);
        studio.Run(0.3f + index * 0.35f);
    }

    /// <summary>There are as many bags as perks, so each bag is shown with the two badges of one perk.</summary>
    private static void BagAndBadges(FigureStudio studio, Look bag, int perk)
    {
        studio.BeltBag(bag.Name);
        studio.BeltBag(bag.Name, Spacing).Get<Animator>().SetTrigger("CatchBag");
        foreach (var shielded in (int[])[0, 1])
        {
            // Perk 2 shows badge 2 at height 0.5 and badge 8 at height 2.5. A badge that can't be
            // loaded is left out.
            var path = $"Badges/{perk + shielded * 6}";
            if (Resources.TryLoad<SceneObject>(path) != null)
                studio.Place(path, 2 * Spacing, 0.5f + 2 * shielded).TryFind("passengerbadges:placecounter")?.Get<MeshRenderer>()
                    .BlendWeight = 33;
        }

        studio.Run(0.5f + perk * 0.1f);
    }
}
