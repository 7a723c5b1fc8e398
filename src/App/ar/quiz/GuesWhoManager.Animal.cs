using Playroom.App.Content;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Quiz;

public sealed partial class GuesWhoManager
{
    /// <summary>One quiz item: the picture, its pack, and the answer pair drawn for it at the quiz start.</summary>
    [Serializable]
    public sealed class Animal
    {
        /// <summary>The picture; its name is the animal's key in the names table and in the tips.</summary>
        public Sprite? SpriteAnimal;
        public string KeyNameLeft = "";
        public string KeyNameRight = "";
        public string KeyTrueResult = "";
        /// <summary>
        /// Which button holds the right answer. Answers are judged by it rather than by the label's
        /// text, since two animals may have the same name in a language.
        /// </summary>
        public bool TrueOnLeft;
        /// <summary>The pack whose AR scene shows this animal.</summary>
        public BundleTypes TypeByndle = BundleTypes.NatureWorld;

        /// <summary>The animal's key: its picture's name.</summary>
        public string Key => SpriteAnimal?.Name ?? "";
    }
}
