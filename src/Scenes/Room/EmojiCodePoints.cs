/*
 * Maps members of the Emoji enum to the single number by which EmojiSheet asks the colour emoji
 * font for a picture. EmojiSheet.Build tries EmojiPictures first and comes here only when that
 * gives nothing; FromFont then looks the member up and passes the number to the font's Png method.
 * A member without an entry is not an error: the lookup fails quietly and the sheet falls back to
 * its drawn icon. The table is filled once, when the class is first used, and is only read
 * afterwards, so a sheet built on another thread can share it.
 */
using Playroom.App.Shell.Menu;

namespace Playroom.Scenes.Room;

/// <summary>
/// The Unicode code point of each inline emoji of the facts, for the colour emoji font. Flags
/// (two-letter sequences) and the astronaut (a joined sequence) have no single code point; the
/// sheet draws those itself.
/// </summary>
public static class EmojiCodePoints
{
    /// <summary>
    /// Values are whole code points held as int, because those above 0xFFFF do not fit in one char:
    /// alien, 0x1F47D, would take the two UTF-16 units D83D and DC7D. Anchor, for example, leads
    /// FromFont to ask for font.Png(0x2693). Look members up with TryGetValue as FromFont does,
    /// since the plain indexer throws KeyNotFoundException for a member that has no entry. The
    /// initializer assigns through the indexer, so a member listed twice raises no error and the
    /// later value silently wins. An entry for a member that EmojiPictures paints would have no
    /// effect on the sheet, which takes the painted picture first.
    /// </summary>
    public static readonly IReadOnlyDictionary<Emoji, int> Of = new Dictionary<Emoji, int>
    {
        [Emoji.alien] = 0x1F47D, [Emoji.anchor] = 0x2693, [Emoji.astonishedFace] = 0x1F632, [Emoji.baby] = 0x1F476,
        [Emoji.banana] = 0x1F34C, [Emoji.bear] = 0x1F43B, [Emoji.bell] = 0x1F514, [Emoji.bird] = 0x1F426,
        [Emoji.blackCircle] = 0x26AB, [Emoji.blossom] = 0x1F33C, [Emoji.books] = 0x1F4DA, [Emoji.bright] = 0x1F506,
        [Emoji.brownHeart] = 0x1F90E, [Emoji.cactus] = 0x1F335, [Emoji.cameraWithFlash] = 0x1F4F8, [Emoji.cannedFood] = 0x1F96B,
        [Emoji.catFace] = 0x1F431, [Emoji.checkMark] = 0x2714, [Emoji.christmasTree] = 0x1F384, [Emoji.clapperBoard] = 0x1F3AC,
        [Emoji.cloud] = 0x2601, [Emoji.cloudWithRain] = 0x1F327, [Emoji.collision] = 0x1F4A5, [Emoji.cooking] = 0x1F373,
        [Emoji.counterclockwiseArrows] = 0x1F504, [Emoji.crocodile] = 0x1F40A, [Emoji.crown] = 0x1F451, [Emoji.cryingCat] = 0x1F63F,
        [Emoji.cryingFace] = 0x1F622, [Emoji.cyclone] = 0x1F300, [Emoji.dashingAway] = 0x1F4A8, [Emoji.deer] = 0x1F98C,
        [Emoji.desert] = 0x1F3DC, [Emoji.disappointedFace] = 0x1F61E, [Emoji.dog] = 0x1F415, [Emoji.dogFace] = 0x1F436,
        [Emoji.dolphin] = 0x1F42C, [Emoji.doughnut] = 0x1F369, [Emoji.dragon] = 0x1F409, [Emoji.dragonFace] = 0x1F432,
        [Emoji.droplet] = 0x1F4A7, [Emoji.eagle] = 0x1F985, [Emoji.earOfCorn] = 0x1F33D, [Emoji.egg] = 0x1F95A,
        [Emoji.elephant] = 0x1F418, [Emoji.evergreenTree] = 0x1F332, [Emoji.ewe] = 0x1F411, [Emoji.eye] = 0x1F441,
        [Emoji.eyes] = 0x1F440, [Emoji.faceScreamingInFear] = 0x1F631, [Emoji.faceWithMonocle] = 0x1F9D0, [Emoji.faceWithOpenMouth] = 0x1F62E,
        [Emoji.firstQuarterMoon] = 0x1F313, [Emoji.fish] = 0x1F41F, [Emoji.fiveOclock] = 0x1F554, [Emoji.flamingo] = 0x1F9A9,
        [Emoji.flushedFace] = 0x1F633, [Emoji.footprints] = 0x1F463, [Emoji.forkAndKnife] = 0x1F374, [Emoji.fox] = 0x1F98A,
        [Emoji.friedShrimp] = 0x1F364, [Emoji.frowningFace] = 0x2639, [Emoji.fullMoonFace] = 0x1F31D, [Emoji.giraffe] = 0x1F992,
        [Emoji.glassOfMilk] = 0x1F95B, [Emoji.globe] = 0x1F30D, [Emoji.glowingStar] = 0x1F31F, [Emoji.hammer] = 0x1F528,
        [Emoji.hand] = 0x270B, [Emoji.handshake] = 0x1F91D, [Emoji.heart] = 0x2764, [Emoji.hibiscus] = 0x1F33A,
        [Emoji.highVoltage] = 0x26A1, [Emoji.hotBeverage] = 0x2615, [Emoji.Hourglass] = 0x231B, [Emoji.iceCube] = 0x1F9CA,
        [Emoji.key] = 0x1F511, [Emoji.koala] = 0x1F428, [Emoji.lastQuarterMoon] = 0x1F317, [Emoji.leafFlutteringInWind] = 0x1F343,
        [Emoji.leftFacingFist] = 0x1F91B, [Emoji.lion] = 0x1F981, [Emoji.litterInBinSign] = 0x1F6AE, [Emoji.lizard] = 0x1F98E,
        [Emoji.loudlyCryingFace] = 0x1F62D, [Emoji.mage] = 0x1F9D9, [Emoji.man] = 0x1F468, [Emoji.manBeard] = 0x1F9D4,
        [Emoji.manConstructionWorker] = 0x1F477, [Emoji.manLiftingWeights] = 0x1F3CB, [Emoji.manShrugging] = 0x1F937, [Emoji.manStanding] = 0x1F9CD,
        [Emoji.mantelpieceClock] = 0x1F570, [Emoji.medal] = 0x1F3C5, [Emoji.milkyWay] = 0x1F30C, [Emoji.moneyBag] = 0x1F4B0,
        [Emoji.mountain] = 0x26F0, [Emoji.mouseFace] = 0x1F42D, [Emoji.movieCamera] = 0x1F3A5, [Emoji.musicalKeyboard] = 0x1F3B9,
        [Emoji.nerdFace] = 0x1F913, [Emoji.newMoonFace] = 0x1F31A, [Emoji.nose] = 0x1F443, [Emoji.octopus] = 0x1F419,
        [Emoji.openBook] = 0x1F4D6, [Emoji.openMailbox] = 0x1F4EC, [Emoji.owl] = 0x1F989, [Emoji.panda] = 0x1F43C,
        [Emoji.paw] = 0x1F43E, [Emoji.peacock] = 0x1F99A, [Emoji.peanuts] = 0x1F95C, [Emoji.penguin] = 0x1F427,
        [Emoji.pick] = 0x26CF, [Emoji.pistol] = 0x1F52B, [Emoji.pointingUp] = 0x261D, [Emoji.potableWater] = 0x1F6B0,
        [Emoji.potato] = 0x1F954, [Emoji.rainbow] = 0x1F308, [Emoji.raisingHands] = 0x1F64C, [Emoji.rhinoceros] = 0x1F98F,
        [Emoji.rightFacingFist] = 0x1F91C, [Emoji.ring] = 0x1F48D, [Emoji.rocket] = 0x1F680, [Emoji.roundPushpin] = 0x1F4CD,
        [Emoji.sauropod] = 0x1F995, [Emoji.school] = 0x1F3EB, [Emoji.scroll] = 0x1F4DC, [Emoji.seedling] = 0x1F331,
        [Emoji.shark] = 0x1F988, [Emoji.ship] = 0x1F6A2, [Emoji.silhouette] = 0x1F464, [Emoji.sleepingFace] = 0x1F634,
        [Emoji.smilingFaceWithHearts] = 0x1F970, [Emoji.smilingFaceWithHorns] = 0x1F608, [Emoji.snowCappedMountain] = 0x1F3D4, [Emoji.snowflake] = 0x2744,
        [Emoji.sparkles] = 0x2728, [Emoji.speakingHead] = 0x1F5E3, [Emoji.sponge] = 0x1F9FD, [Emoji.sportUtilityVehicle] = 0x1F699,
        [Emoji.star] = 0x2B50, [Emoji.starStruck] = 0x1F929, [Emoji.statueOfLiberty] = 0x1F5FD, [Emoji.sun] = 0x2600,
        [Emoji.sunflower] = 0x1F33B, [Emoji.sunrise] = 0x1F305, [Emoji.sunWithFace] = 0x1F31E, [Emoji.sweatDroplets] = 0x1F4A6,
        [Emoji.trex] = 0x1F996, [Emoji.tshirt] = 0x1F455, [Emoji.tiger] = 0x1F405, [Emoji.tigerFace] = 0x1F42F,
        [Emoji.tomato] = 0x1F345, [Emoji.tongue] = 0x1F445, [Emoji.topHat] = 0x1F3A9, [Emoji.tree] = 0x1F333,
        [Emoji.trophy] = 0x1F3C6, [Emoji.turtle] = 0x1F422, [Emoji.twoHumpCamel] = 0x1F42B, [Emoji.umbrellaWithRainDrops] = 0x2614,
        [Emoji.videoCamera] = 0x1F4F9, [Emoji.violin] = 0x1F3BB, [Emoji.volcano] = 0x1F30B, [Emoji.waningGibbousMoon] = 0x1F316,
        [Emoji.waterWave] = 0x1F30A, [Emoji.whale] = 0x1F433, [Emoji.whiteHeart] = 0x1F90D, [Emoji.wolf] = 0x1F43A,
        [Emoji.woman] = 0x1F469, [Emoji.womanShrugging] = 0x1F481, [Emoji.writingHand] = 0x270D, [Emoji.zebra] = 0x1F993,
    };
}
