/*
 * Holds the fixed table of enemies as literal rows and answers two queries over it. Find picks a
 * single row by map and id, while OfMap streams the rows of one map in table order. The EnemyName
 * that comes out is what EnemyRoster takes as input: its Id selects the look, and its Map and Id
 * together form the path its art is keyed by. Nothing here writes to the table once it is built,
 * so the queries need no lock and may be called in any order.
 */
namespace Kestrelvale.Content.Art.Characters;

/// <summary>The name of one enemy kind in the four languages of the game; Korean is the shown name.</summary>
public sealed record EnemyName(int Map, string Id, string KR, string EN, string TH, string JP);

/// <summary>
/// Every enemy kind of every map with its names, in map order; the first three of a map are ordinary,
/// the fourth is its large one. The rows feed the enemy templates' display names and the
/// localization table (keyed by the Korean name).
/// </summary>
public static class EnemyNames
{
    /// <summary>
    /// The table has 17 maps of four rows, 68 in all, and an Id occurs only once across the whole
    /// table, not just within its map. That matters because EnemyRoster.Looks is keyed by Id alone:
    /// a second row with the same Id on another map would share its look. A new row also needs an
    /// entry in Looks under exactly the same spelling, or Blueprint, SizeOf and Rig give null for
    /// it. The last five arguments are all strings, so swapping two languages still compiles; keep
    /// the order Id, Korean, English, Thai, Japanese.
    /// </summary>
    public static readonly IReadOnlyList<EnemyName> All =
    [
        new(1, "GreenSlime", "초록 슬라임", "Green Slime", "สไลม์สีเขียว", "グリーンスライム"),
        new(1, "HornRabbit", "뿔토끼", "Horned Rabbit", "กระต่ายเขา", "ツノウサギ"),
        new(1, "HoneyBloom", "꿀꽃", "Honey Bloom", "ดอกไม้น้ำผึ้ง", "ハニーブルーム"),
        new(1, "BoarChief", "멧돼지 대장", "Boar Chief", "หัวหน้าหมูป่า", "イノシシの親分"),

        new(2, "ForestGoblin", "숲 고블린", "Forest Goblin", "ก็อบลินป่า", "森のゴブリン"),
        new(2, "PoisonMushroom", "독버섯", "Poison Mushroom", "เห็ดพิษ", "ドクキノコ"),
        new(2, "ForestWolf", "숲 늑대", "Forest Wolf", "หมาป่าแห่งพงไพร", "森オオカミ"),
        new(2, "OldTreeSpirit", "고목 정령", "Old Tree Spirit", "วิญญาณต้นไม้เฒ่า", "古木の精霊"),

        new(3, "BogSlime", "늪 슬라임", "Bog Slime", "สไลม์หนองน้ำ", "沼スライム"),
        new(3, "PoisonToad", "독두꺼비", "Poison Toad", "คางคกพิษ", "ドクガエル"),
        new(3, "GiantMosquito", "왕모기", "Giant Mosquito", "ยุงยักษ์", "オオカ"),
        new(3, "SwampSerpent", "늪 구렁이", "Swamp Serpent", "งูยักษ์หนองน้ำ", "沼の大蛇"),

        new(4, "SandScorpion", "모래 전갈", "Sand Scorpion", "แมงป่องทราย", "スナサソリ"),
        new(4, "CactusBrute", "선인장 괴물", "Cactus Brute", "ปีศาจกระบองเพชร", "サボテンモンスター"),
        new(4, "DesertBandit", "사막 도적", "Desert Bandit", "โจรทะเลทราย", "砂漠の盗賊"),
        new(4, "SandWorm", "모래 벌레", "Sand Worm", "หนอนทราย", "サンドワーム"),

        new(5, "CanyonHarpy", "협곡 하피", "Canyon Harpy", "ฮาร์ปี้หุบผา", "峡谷のハーピー"),
        new(5, "RockLizard", "바위 도마뱀", "Rock Lizard", "กิ้งก่าหิน", "イワトカゲ"),
        new(5, "KoboldMiner", "코볼트 광부", "Kobold Miner", "โคโบลด์นักขุด", "コボルト鉱夫"),
        new(5, "RockGolem", "바위 골렘", "Rock Golem", "โกเลมหิน", "ロックゴーレム"),

        new(6, "PincerCrab", "집게 게", "Pincer Crab", "ปูก้ามโต", "ハサミガニ"),
        new(6, "SeaSlime", "바다 슬라임", "Sea Slime", "สไลม์ทะเล", "ウミスライム"),
        new(6, "FishfolkWarrior", "어인 전사", "Fishfolk Warrior", "นักรบมนุษย์ปลา", "魚人の戦士"),
        new(6, "SeaSerpent", "바다뱀", "Sea Serpent", "งูทะเล", "シーサーペント"),

        new(7, "FrostWolf", "서리 늑대", "Frost Wolf", "หมาป่าน้ำค้างแข็ง", "フロストウルフ"),
        new(7, "SnowballSlime", "눈덩이 슬라임", "Snowball Slime", "สไลม์ก้อนหิมะ", "ユキダマスライム"),
        new(7, "IceBat", "얼음 박쥐", "Ice Bat", "ค้างคาวน้ำแข็ง", "コオリコウモリ"),
        new(7, "Yeti", "설인", "Yeti", "เยติ", "イエティ"),

        new(8, "MapleSprite", "단풍 정령", "Maple Sprite", "ภูตใบเมเปิล", "もみじの精"),
        new(8, "RaccoonThief", "너구리 도둑", "Raccoon Thief", "แรคคูนจอมขโมย", "タヌキ泥棒"),
        new(8, "Scarecrow", "허수아비", "Scarecrow", "หุ่นไล่กา", "かかし"),
        new(8, "GreatBear", "큰곰", "Great Bear", "หมีใหญ่", "オオグマ"),

        new(9, "ManEater", "식인꽃", "Man-Eater Flower", "ดอกไม้กินคน", "人食い花"),
        new(9, "JungleParrot", "정글 앵무새", "Jungle Parrot", "นกแก้วป่า", "ジャングルオウム"),
        new(9, "MonkeyWarrior", "원숭이 전사", "Monkey Warrior", "นักรบวานร", "サル戦士"),
        new(9, "GiantTarantula", "왕타란툴라", "Giant Tarantula", "ทารันทูลายักษ์", "オオタランチュラ"),

        new(10, "CaveBat", "동굴 박쥐", "Cave Bat", "ค้างคาวถ้ำ", "ドウクツコウモリ"),
        new(10, "SkeletonSoldier", "해골 병사", "Skeleton Soldier", "ทหารโครงกระดูก", "ガイコツ兵"),
        new(10, "CaveSpider", "동굴 거미", "Cave Spider", "แมงมุมถ้ำ", "ドウクツグモ"),
        new(10, "CaveTroll", "동굴 트롤", "Cave Troll", "โทรลล์ถ้ำ", "洞窟トロール"),

        new(11, "CrystalSlime", "수정 슬라임", "Crystal Slime", "สไลม์คริสตัล", "クリスタルスライム"),
        new(11, "CrystalLizard", "수정 도마뱀", "Crystal Lizard", "กิ้งก่าคริสตัล", "スイショウトカゲ"),
        new(11, "LightWisp", "빛의 정령", "Light Wisp", "ภูตแห่งแสง", "光の精"),
        new(11, "CrystalGolem", "수정 골렘", "Crystal Golem", "โกเลมคริสตัล", "クリスタルゴーレム"),

        new(12, "LavaSlime", "용암 슬라임", "Lava Slime", "สไลม์ลาวา", "ヨウガンスライム"),
        new(12, "Salamander", "불도마뱀", "Salamander", "ซาลาแมนเดอร์", "サラマンダー"),
        new(12, "FireImp", "화염 임프", "Fire Imp", "อิมป์เพลิง", "炎のインプ"),
        new(12, "MagmaGolem", "용암 골렘", "Magma Golem", "โกเลมแมกมา", "マグマゴーレム"),

        new(13, "Wraith", "망령", "Wraith", "วิญญาณอาฆาต", "亡霊"),
        new(13, "StoneGuardian", "돌 수호병", "Stone Guardian", "ทหารหินผู้พิทักษ์", "石の番兵"),
        new(13, "Mummy", "미라", "Mummy", "มัมมี่", "ミイラ"),
        new(13, "AncientColossus", "고대 거상", "Ancient Colossus", "ยักษ์หินโบราณ", "古代の巨像"),

        new(14, "Zombie", "좀비", "Zombie", "ซอมบี้", "ゾンビ"),
        new(14, "GraveCrow", "묘지 까마귀", "Grave Crow", "อีกาสุสาน", "墓場のカラス"),
        new(14, "WillOWisp", "도깨비불", "Will-o'-Wisp", "ผีกระสือ", "鬼火"),
        new(14, "BoneGiant", "뼈 거인", "Bone Giant", "ยักษ์กระดูก", "骨の巨人"),

        new(15, "CloudSlime", "구름 슬라임", "Cloud Slime", "สไลม์เมฆ", "クモスライム"),
        new(15, "WindSprite", "바람 정령", "Wind Sprite", "ภูตแห่งลม", "風の精"),
        new(15, "SkyKnight", "천공 기사", "Sky Knight", "อัศวินเวหา", "天空騎士"),
        new(15, "Griffin", "그리폰", "Griffin", "กริฟฟิน", "グリフォン"),

        new(16, "IceSpirit", "얼음 정령", "Ice Spirit", "ภูตน้ำแข็ง", "氷の精霊"),
        new(16, "FrostSpider", "서리 거미", "Frost Spider", "แมงมุมน้ำค้างแข็ง", "シモグモ"),
        new(16, "FrostSkeleton", "서리 해골", "Frost Skeleton", "โครงกระดูกน้ำแข็ง", "霜のガイコツ"),
        new(16, "GlacierMammoth", "빙하 매머드", "Glacier Mammoth", "แมมมอธธารน้ำแข็ง", "氷河マンモス"),

        new(17, "AbyssEye", "심연의 눈", "Abyss Eye", "ดวงตาแห่งห้วงลึก", "深淵の目"),
        new(17, "ShadowFiend", "그림자 악마", "Shadow Fiend", "ปีศาจเงา", "影の魔物"),
        new(17, "VoidSlime", "공허 슬라임", "Void Slime", "สไลม์ความว่างเปล่า", "虚無スライム"),
        new(17, "AbyssDevourer", "심연의 포식자", "Abyss Devourer", "ผู้กลืนกินแห่งห้วงลึก", "深淵の捕食者"),
    ];

    /// <summary>
    /// Scans the table from the top and stops at the first row where both values match, so a right
    /// id on the wrong map finds nothing: Find(1, "GreenSlime") gives the first row, Find(2,
    /// "GreenSlime") gives null. The id is compared exactly, including case, so "greenslime" gives
    /// null too. Callers must handle the null.
    /// </summary>
    public static EnemyName? Find(int map, string id) => All.FirstOrDefault(n => n.Map == map && n.Id == id);

    /// <summary>
    /// Evaluated lazily: the table is filtered anew each time the result is enumerated. Rows keep
    /// their table order, so OfMap(3) yields BogSlime, PoisonToad, GiantMosquito and then
    /// SwampSerpent, with the large one last. A map number outside 1 to 17 gives an empty sequence,
    /// not null.
    /// </summary>
    public static IEnumerable<EnemyName> OfMap(int map) => All.Where(n => n.Map == map);
}
