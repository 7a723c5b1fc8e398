using Playroom.App.Content;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.GuessWho;

/// <summary>One animal of the quiz as the scene carries it: its key, the pack of its AR scene, its picture (named after the key).</summary>
public sealed record QuizAnimal(string Key, BundleTypes Kind, Sprite Sprite);
