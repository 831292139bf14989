/*
 * Fills four bags with randomly picked item models, lets the physics settle them, and photographs
 * each bag from above, from the side and open. Each seed begins a new scene through ModelStudio,
 * so no bag inherits anything from the one before. The local Shoot both advances the scene and
 * takes the picture, so the shots must stay in this order: the items land during the first, and
 * the bag opens during the last.
 */
using ClearToBoard.Desktop;

namespace ClearToBoard.Dev;

/// <summary>Bags of items that have really fallen into place: from above, from the side, and open.</summary>
public sealed class BagSheet : ISheet
{
    private const int Width = 580;
    private const int Height = 400;

    public string Name => "bags";

    public void Write(string folder, string filter)
    {
        var names = ModelStudio.Names(filter).ToList();
        var sheet = new ContactSheet(Width, Height) { Columns = 3 };
        // Seeds 0 to 3 drop 5, 7, 9 and 11 items into templates 0, 1, 2 and 0. A filter that
        // matches nothing skips the loop, since there would be no name to pick.
        for (var seed = 0; seed < 4 && names.Count > 0; seed++)
        {
            var dolly = ModelStudio.Begin(Width, Height, 0.92f, seed);
            var bag = Resources.Load<SceneObject>($"Bags/{seed % 3}").Clone(Scene.Current.Root);
            bag.Get<Animator>().SetTrigger("closebag");
            for (var i = 0; i < 5 + 2 * seed; i++)
                Drop(Rng.Pick(names));
            dolly.Position = new Vector3(0, 0.2f, 0);
            Shoot("top", 90);
            bag.Find("impossible").Active = seed == 3;
            Shoot(seed == 3 ? "side, shielded" : "side", 0);
            bag.Find("impossible").Active = false;
            bag.Get<Animator>().SetTrigger("openbag");
            Shoot("open", 40);

            void Shoot(string view, float pitch)
            {
                dolly.LocalEuler = new Vector3(pitch, 180, 0);
                // Sixty steps per shot give falling items and a triggered animation time to play
                // before the picture.
                for (var frame = 0; frame < 60; frame++)
                    Scene.Current.Step();
                sheet.Add($"{bag.Name}, {view}", Snapshot.Take());
            }
        }

        sheet.Save(folder, Name);
    }

    private static void Drop(string name)
    {
        var item = ModelStudio.Place(name);
        item.Position = new Vector3(Rng.Range(-0.4f, 0.4f), Rng.Range(0.2f, 0.4f), Rng.Range(-0.25f, 0.25f));
        item.Get<RigidBody>().SpreadsOut = true;
        item.LocalEuler = new Vector3(0, Rng.Range(0, 360), 0);
    }
}
