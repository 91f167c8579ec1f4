using System.Collections.Immutable;
using static Featherweight.Exercise.MissionCompare;

namespace Featherweight.Exercise;

/// <summary>The five mission lines in line order: weight, health, charm, body type, gold.</summary>
public static class MissionTable
{
    public const int Weight = 0;
    public const int Health = 1;
    public const int Charm = 2;
    public const int Body = 3;
    public const int Gold = 4;

    public static readonly ImmutableArray<MissionLine> Lines =
    [
        new(
        [
            new(95, AtMost, 1, new("95kg 달성", "Making 95kg", "95kg達成")),
            new(90, AtMost, 1, new("90kg 달성", "Making 90kg", "90kg達成")),
            new(85, AtMost, 1, new("85kg 달성", "Making 85kg", "85kg達成")),
            new(80, AtMost, 1, new("80kg 달성", "Making 80kg", "80kg達成")),
            new(75, AtMost, 1, new("75kg 달성", "Making 75kg", "75kg達成")),
            new(70, AtMost, 1, new("70kg 달성", "Making 70kg", "70kg達成")),
            new(65, AtMost, 1, new("65kg 달성", "Making 65kg", "65kg達成")),
            new(60, AtMost, 1, new("60kg 달성", "Making 60kg", "60kg達成")),
            new(55, AtMost, 1, new("55kg 달성", "Making 55kg", "55kg達成")),
            new(50, AtMost, 1, new("50kg 달성", "Making 50kg", "50kg達成")),
            new(45, AtMost, 1, new("45kg 달성", "Making 45kg", "45kg達成")),
        ],
        new("체중 감량 성공!!", "Weight loss success!", "体重減量成功!"),
        35),

        new(
        [
            new(1_000, AtLeast, 1, new("체력 1000 만들기", "Making 1000 Health", "体力1000作成。")),
            new(10_000, AtLeast, 1, new("체력 1만 만들기", "Making 1b Health", "体力1b作成。")),
            new(50_000, AtLeast, 1, new("체력 5만 만들기", "Making 5b Health", "体力5b作成。")),
            new(100_000, AtLeast, 1, new("체력 10만 만들기", "Making 10b Health", "体力10b作成。")),
            new(500_000, AtLeast, 1, new("체력 50만 만들기", "Making 50b Health", "体力50b作成。")),
            new(1_000_000, AtLeast, 1, new("체력 100만 만들기", "Making 100b Health", "体力100b作成。")),
            new(5_000_000, AtLeast, 1, new("체력 500만 만들기", "Making 500b Health", "体力500b作成。")),
            new(10_000_000, AtLeast, 1, new("체력 1000만 만들기", "Making 1000b Health", "体力1000b作成。")),
            new(50_000_000, AtLeast, 1, new("체력 5000만 만들기", "Making 5000b Health", "体力5000b作成。")),
            new(100_000_000, AtLeast, 1, new("체력 1억 만들기", "Making 1c Health", "体力1c作成。")),
            new(500_000_000, AtLeast, 1, new("체력 5억 만들기", "Making 5c Health", "体力5c作成。")),
        ],
        new("엄청난 체력 달성!", "Achieved great physical!", "大した體力になった。"),
        35),

        new(
        [
            new(10, AtLeast, 1, new("♡ 10 만들기", "Making ♡ 10", "♡10作成")),
            new(100, AtLeast, 1, new("♡ 100 만들기", "Making ♡ 100", "♡100作成")),
            new(500, AtLeast, 1, new("♡ 500 만들기", "Making ♡ 500", "♡500作成")),
            new(1_500, AtLeast, 1, new("♡ 1500 만들기", "Making ♡ 1500", "♡1500作成")),
            new(4_500, AtLeast, 1, new("♡ 4500 만들기", "Making ♡ 4500", "♡4500作成")),
            new(7_000, AtLeast, 1, new("♡ 7000 만들기", "Making ♡ 7000", "♡7000作成")),
            new(15_000, AtLeast, 1, new("♡ 15000 만들기", "Making ♡ 15000", "♡15000作成")),
            new(40_000, AtLeast, 1, new("♡ 40000 만들기", "Making ♡ 40000", "♡40000作成")),
        ],
        new("치명적 매력의 소유자", "Owner of great charm", "致命的な魅力の持ち主"),
        35),

        // The first two body goals need the exact state: passing a body without claiming it strands the line.
        new(
        [
            new(1, Exactly, 3, new("비만 탈출![뚱뚱]체형 만들기", "Making the body [Fat]!", "肥満から脱出![ぽっちゃり]体形作り")),
            new(2, Exactly, 5, new("S라인이 보여! [표준]체형 도전!", "Making the body [Normal]", "Sラインが見える! [標準]体形標準!")),
            new(3, AtLeast, 10, new("[머슬형] 또는 [섹시형]으로 변화", "Making the body [Muscle or Sexy]", "筋肉型やセクシー型で変化")),
        ],
        new("완벽한 내 모습♡", "Perfectly mine♡", "完璧な自分の姿♡"),
        24),

        new(
        [
            new(1_000_000, AtLeast, 1, new("100만원 모으기", "Collecting 100b gold", "100b集め")),
            new(3_000_000, AtLeast, 1, new("300만원 모으기", "Collecting 300b gold", "300b集め")),
            new(10_000_000, AtLeast, 1, new("1000만원 모으기", "Collecting 1000b gold", "1000b集め")),
            new(50_000_000, AtLeast, 1, new("5000만원 모으기", "Collecting 5000b gold", "5000b集め")),
            new(100_000_000, AtLeast, 1, new("1억원 모으기", "Collecting 1c gold", "1c集め")),
            new(1_000_000_000, AtLeast, 1, new("10억원 모으기", "Collecting 10c gold", "10c集め")),
            new(10_000_000_000, AtLeast, 1, new("100억원 모으기", "Collecting 100c gold", "100c集め")),
            new(100_000_000_000, AtLeast, 1, new("1000억원 모으기", "Collecting 1000c gold", "1000c集め")),
        ],
        new("만수르! 기다려!", "You're rich!", "私は金持ちだ！"),
        35),
    ];
}
