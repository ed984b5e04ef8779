/*
 * Holds the words that the mini-games show, built once and shared by every game, since the class
 * is not generic while the language state of Language is kept per game. Language.Get first settles
 * the language code through GameLanguages.Stored, then takes that code's list here and picks the
 * text at the position equal to the key's integer value. Stored lets through only codes in
 * GameLanguages.Codes and turns others into "en", so those codes and the keys here have to stay in
 * step. Nothing falls back for a single text: a position beyond the end of a list throws for that
 * language alone.
 */
namespace MiniGameKit;

/// <summary>The texts by language code, each list in the order of <see cref="LanguageKey"/>.</summary>
internal static class TextTable
{
    /// <summary>
    /// The position is the only tie between a text and its key, so a text added, removed or moved
    /// in one list needs the same change in the other lists and in LanguageKey. Each list holds 27
    /// texts, at positions 0 to 26: for "en", 0 gives "Pyre", 16 the question about running away
    /// and 26 "Warning". The text at position 2 carries a {0} in every language, which Language.Get
    /// returns unfilled, so its caller has to format it. A code written twice here would compile,
    /// and the later list would silently replace the earlier one.
    /// </summary>
    public static readonly Dictionary<string, string[]> data = new()
    {
        ["cn"] =
        [
            "飞火龙", "怪力龟",
            "一只未驯服的{0}发现了你", "你的行动回合", "现在还不能捕捉宠物",
            "愤怒闪电", "火之盾", "烈焰射线", "龙之爪", "冲撞",
            "好像效果不好", "效果拔群", "使用了", "受到", "点伤害", "防御力上升",
            "逃跑之后，此次战斗将会失败，请问您确定要逃跑么？",
            "超级卡", "大师卡", "纪念卡", "普通卡", "闪金卡",
            "背包", "逃跑", "确定", "取消", "提示",
        ],
        ["kr"] =
        [
            "드래곤 파이어", "괴력 터틀",
            "길들여지지 않은 {0}가 트레이너님을 발견하였습니다.", "트레이너님 차례입니다", "아직 펫을 잡을 수 없습니다.",
            "분노의 번개", "불의 방배", "화염광선", "용의 발톱", "충돌",
            "효과가 없는 것 같습니다", "효과가 있습니다", "사용했습니다", "받음", "포인트 데미지", "방어력 상승",
            "도망가면 이번 전투는 실패합니다.도망가시겠습니까?",
            "일반 카드", "기념 카드", "골드 카드", "슈퍼 카드", "마스터 카드",
            "가방", "도망가기", "확인하다", "취소", "힌트",
        ],
        ["zh"] =
        [
            "飛火龍", "怪力龜",
            "一隻未馴服的{0}發現了你", "你的行動回合", "現在還不能捕捉寵物",
            "憤怒閃電", "火之盾", "烈焰射線", "龍之爪", "衝撞",
            "好像效果不好", "效果拔群", "使用了", "受到", "點傷害", "防禦力上升",
            "逃跑之後，此次戰鬥將會失敗，請問您確定要逃跑嗎?",
            "普通卡", "紀念卡", "閃金卡", "超級卡", "大師卡",
            "背包", "逃跑", "確認", "取消", "提示",
        ],
        ["vi"] =
        [
            "Rồng Lửa", "Rùa Phi Thường",
            "Một con {0} chưa thuần phục đã phát hiện ra bạn", "Hiệp hành động", "Hiện chưa thể bắt Thú Cưng",
            "Tia Sét Giận Dữ", "Tấm Khiên Lửa", "Tia Lửa", "Vuốt Rồng", "Va Chạm",
            "Hình như hiệu quả không tốt", "Hiệu quả nổi bật", "Đã dùng", "Nhận", "đ ST", "Tăng Thủ",
            "Sau khi bỏ chạy, sẽ thua trận, xác nhận muốn bỏ chạy chứ?",
            "Thẻ Thường", "Thẻ Kỷ Niệm", "Thẻ Phủ Vàng", "Thẻ Siêu Cấp", "Thẻ Bậc Thầy",
            "Túi", "Bỏ chạy", "Xác nhận", "Hủy bỏ", "dấu",
        ],
        ["th"] =
        [
            "มังกรเพลิง", "เต่าแปลก",
            "{0}ที่ยังไม่เชื่องตัวหนึ่งพบคุณแล้ว", "รอบลงมือของคุณ", "ตอนนี้ไม่สามารถจับสัตว์เลี้ยงได้",
            "สายฟ้าโทสะ", "โล่แห่งไฟ", "รังสีเปลวเพลิง", "กรงเล็บมังกร", "ปะทะ",
            "ดูเหมือนว่าเอฟเฟ็กต์จะไม่ดี", "เอฟเฟกต์ที่โดดเด่น", "ใช้แล้ว", "ได้รับ", "แต้มดาเมจ", "การป้องกันเพิ่ม",
            "หลังจากหนีไป การต่อสู้ครั้งนี้จะล้มเหลว คุณยืนยันต้องการหนี?",
            "การ์ดปกติ", "การ์ดที่ระลึก", "การ์ดโกลด์", "การ์ดเหนือชั้น", "การ์ดมาสเตอร์",
            "กระเป๋า", "หนี", "ยืนยัน", "ยกเลิก", "คำใบ้",
        ],
        ["en"] =
        [
            "Pyre", "Brutoise",
            "A wild {0} has noticed you", "Your turn", "Unable to capture pets yet",
            "Bolt of Fury", "Shield of Fire", "Flaming Ray", "Dragon Claw", "Collision",
            "but that didn't work well", "Great effect", "used", "has taken", "damage", "DEF increased.",
            "If you run away now, this battle would be considered as defeat. Are you sure you want to run away?",
            "Nonstop Card", "Premier Card", "Gold Card", "Super Card", "Master Card",
            "Bag", "Escape", "Confirm", "Cancel", "Warning",
        ],
        ["de"] =
        [
            "Pyrago", "Brutama",
            "Ein wildes {0} hat dich bemerkt", "Du bist dran", "Begleiter können noch nicht gefangen werden",
            "Blitz des Zorns", "Schild des Feuers", "Flammenstrahl", "Drachenklaue", "Kollision",
            "aber das hat nicht gut funktioniert", "Großer Effekt", "benutzte", "erlitt", "Schaden", "VTD erhöht.",
            "Wenn du jetzt fliehst, wird dieser Kampf als Niederlage gewertet. Bist du sicher, dass du fliehen möchtest?",
            "Normale Karte", "Jubiläumskarte", "Goldkarte", "Superkarte", "Meisterkarte",
            "Beutel", "Fliehen", "Bestätigen", "Absagen", "Hinweis",
        ],
        ["fr"] =
        [
            "Pyre", "Brutoise",
            "Un monstre {0} sauvage a remarqué ta présence", "Ton tour", "Tu ne peux pas encore capturer d’animaux",
            "Éclair de furie", "Bouclier de feu", "Rayon enflammé", "Griffe de dragon", "Collision",
            "mais ça n’a pas bien marché", "Super effet", "utilisé", "a subi", "des dégâts", "DÉF augmentée.",
            "Si tu fuis maintenant, ce combat sera considéré comme perdu. Veux-tu fuir malgré tout ?",
            "Carte normale", "Carte d'anniversaire", "Carte dorée", "Super carte", "Master carte",
            "Sac", "Fuir", "Confirmer", "Annuler", "Indice",
        ],
        ["jp"] =
        [
            "飛火竜", "腕力亀",
            "まだ馴服されない{0}があなたを見つけた", "あなたの番です", "精霊はまだ捕獲できないです。",
            "怒りの稲妻", "火の盾", "炎の射線", "竜の爪", "衝突",
            "あまり効果がないようです", "効果抜群", "を使用した", "を受けた", "ポイントのダメージ", "防御力アップ",
            "退出すると今回の戦闘記録を失います。よろしいですか？",
            "ノーマルカード", "記念カード", "ゴールドカード", "スーパーカード", "マスターカード",
            "パック", "逃走", "確認", "キャンセル", "ヒント",
        ],
    };
}
