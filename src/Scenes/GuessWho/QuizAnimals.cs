/*
 * Pairs each quiz key with its content pack and a drawing method, and turns the table into
 * finished pictures on demand. The first read of All runs Draw over the whole table, giving every
 * animal a painter of its own, and the Lazy keeps the resulting array for later reads. The table's
 * order is the order in which the scene hands the animals to the quiz's manager.
 */
using Playroom.App.Content;
using Playroom.Scenes.Art;

namespace Playroom.Scenes.GuessWho;

/// <summary>
/// The quiz's animals: land animals from the nature pack, sea animals from the ocean pack, and two
/// whose AR scenes live elsewhere (their tips do nothing). The pictures are drawn once per process
/// and shared by every visit of the scene.
/// </summary>
public static class QuizAnimals
{
    public const int PictureSize = 384;

    /// <summary>
    /// To add an animal, add a row: the key also becomes the name of its picture, so it should be
    /// unique.
    /// </summary>
    static readonly (string Key, BundleTypes Kind, Action<FlatPainter> Draw)[] all =
    {
        ("lion", BundleTypes.NatureWorld, PortraitAnimalArt.Lion),
        ("tiger", BundleTypes.NatureWorld, PortraitAnimalArt.Tiger),
        ("panda", BundleTypes.NatureWorld, PortraitAnimalArt.Panda),
        ("bear", BundleTypes.NatureWorld, PortraitAnimalArt.Bear),
        ("monkey", BundleTypes.NatureWorld, PortraitAnimalArt.Monkey),
        ("fox", BundleTypes.NatureWorld, PortraitAnimalArt.Fox),
        ("koala", BundleTypes.NatureWorld, PortraitAnimalArt.Koala),
        ("hippo", BundleTypes.NatureWorld, PortraitAnimalArt.Hippo),
        ("elephant", BundleTypes.NatureWorld, PortraitAnimalArt.Elephant),
        ("zebra", BundleTypes.NatureWorld, PortraitAnimalArt.Zebra),
        ("giraffe", BundleTypes.NatureWorld, WholeAnimalArt.Giraffe),
        ("kangaroo", BundleTypes.NatureWorld, WholeAnimalArt.Kangaroo),
        ("dolphin", BundleTypes.OceanAnimals, SeaAnimalArt.Dolphin),
        ("whale", BundleTypes.OceanAnimals, SeaAnimalArt.Whale),
        ("octopus", BundleTypes.OceanAnimals, SeaAnimalArt.Octopus),
        ("shark", BundleTypes.OceanAnimals, SeaAnimalArt.Shark),
        ("turtle", BundleTypes.OceanAnimals, SeaAnimalArt.Turtle),
        ("crab", BundleTypes.OceanAnimals, SeaAnimalArt.Crab),
        ("penguin", BundleTypes.OceanAnimals, SeaAnimalArt.Penguin),
        ("clownfish", BundleTypes.OceanAnimals, SeaAnimalArt.Clownfish),
        ("hedgehog", BundleTypes.NatureRussia, WholeAnimalArt.Hedgehog),
        ("dino", BundleTypes.Dinos, WholeAnimalArt.Dino),
    };

    /// <summary>
    /// ToArray makes the drawing happen once, here; a bare Select would paint new pictures at each
    /// enumeration. If a drawing method throws, Lazy keeps the exception and later reads throw it
    /// again.
    /// </summary>
    static readonly Lazy<IReadOnlyList<QuizAnimal>> drawn = new(() => all.Select(Draw).ToArray());

    public static IReadOnlyList<QuizAnimal> All => drawn.Value;

    static QuizAnimal Draw((string Key, BundleTypes Kind, Action<FlatPainter> Draw) animal)
    {
        var painter = new FlatPainter(PictureSize, animal.Key);
        animal.Draw(painter);
        return new QuizAnimal(animal.Key, animal.Kind, painter.ToSprite(animal.Key));
    }
}
