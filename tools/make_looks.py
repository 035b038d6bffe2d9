#!/usr/bin/env python3
"""Draws the fighters' head icons and costume parts as PNGs with ImageMagick's convert.

    python3 tools/make_looks.py        # writes assets/HeadIcon/head_N.png and assets/Suit/Suit_C_T.png

Head icons are 128x128 and stand for 1.4 x 1.4 world units centred on the head (the head's skin-coloured
circle, 0.55 units across its radius, is drawn by the fighter underneath: an icon adds the face, hair
and headgear, transparent elsewhere). Heads 3, 6 and 11 are drawn in profile, facing right.
Costume parts cover the capsule of the body part they sit on (see the rig), transparent elsewhere:
type 1 foot, 2 leg, 3 belly, 4 body, 5 arm, 6 thigh, 7 cloak (drawn behind the torso), 9 hand.
"""
import os
import subprocess
import sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets")
HEADS = list(range(1, 29)) + [35]  # and head 0, a plain face for a fighter whose head was never drawn
C = 64  # head centre in pixels
R = 50  # head radius in pixels (0.55 units)

INK = "#1b1d24"
HAIR = ["#2b1b10", "#6b3b1a", "#d9a441", "#1c1c1c", "#b8382a", "#e8e0d0", "#4a6bd6", "#3a8c4a"]
HAT = ["#c0392b", "#2e86c1", "#f1c40f", "#27ae60", "#8e44ad", "#34495e", "#e67e22", "#ecf0f1"]


def convert(path, size, draws):
    args = ["convert", "-size", size, "xc:none", "-strokewidth", "0"]
    for fill, stroke, width, cmd in draws:
        args += ["-fill", fill, "-stroke", stroke, "-strokewidth", str(width), "-draw", cmd]
    args.append("PNG32:" + path)
    subprocess.run(args, check=True)


def shape(fill, cmd, stroke="none", width=0):
    return (fill, stroke, width, cmd)


def eyes(style, dx=16, y=58):
    l, r = C - dx, C + dx
    if style == "dots":
        return [shape(INK, f"circle {l},{y} {l+5},{y}"), shape(INK, f"circle {r},{y} {r+5},{y}")]
    if style == "big":
        return [shape("white", f"circle {l},{y} {l+9},{y}", INK, 2), shape("white", f"circle {r},{y} {r+9},{y}", INK, 2),
                shape(INK, f"circle {l+2},{y+1} {l+6},{y+1}"), shape(INK, f"circle {r+2},{y+1} {r+6},{y+1}")]
    if style == "angry":
        return [shape(INK, f"circle {l},{y+3} {l+5},{y+3}"), shape(INK, f"circle {r},{y+3} {r+5},{y+3}"),
                shape("none", f"line {l-9},{y-8} {l+7},{y-2}", INK, 4), shape("none", f"line {r+9},{y-8} {r-7},{y-2}", INK, 4)]
    if style == "shades":
        return [shape(INK, f"roundrectangle {l-13},{y-7} {l+11},{y+8} 5,5"), shape(INK, f"roundrectangle {r-11},{y-7} {r+13},{y+8} 5,5"),
                shape("none", f"line {l+11},{y} {r-11},{y}", INK, 3)]
    if style == "visor":
        return [shape("#47c6e8", f"roundrectangle {C-36},{y-9} {C+36},{y+9} 8,8", INK, 3)]
    if style == "patch":
        return [shape(INK, f"circle {r},{y} {r+5},{y}"), shape(INK, f"circle {l},{y} {l+9},{y}"),
                shape("none", f"line {l-16},{y-22} {r+22},{y-8}", INK, 3)]
    return []


def mouth(style, y=82):
    if style == "smile":
        return [shape("none", f"arc {C-14},{y-12} {C+14},{y+8} 20,160", INK, 4)]
    if style == "grin":
        return [shape("white", f"roundrectangle {C-16},{y-5} {C+16},{y+7} 5,5", INK, 3)]
    if style == "flat":
        return [shape("none", f"line {C-11},{y} {C+11},{y}", INK, 4)]
    if style == "o":
        return [shape(INK, f"circle {C},{y} {C+5},{y}")]
    return []


def hair(style, color):
    if style == "bowl":
        return [shape(color, f"path 'M {C-R-2},{C-2} A {R+2},{R+2} 0 0 1 {C+R+2},{C-2} L {C+R+2},{C-14} L {C-R-2},{C-14} Z'"),
                shape(color, f"rectangle {C-R+2},{C-22} {C+R-2},{C-10}")]
    if style == "spiky":
        pts = " ".join(f"{C-48+i*12},{C-30 - (14 if i % 2 else 0)}" for i in range(9))
        return [shape(color, f"polygon {C-50},{C-18} {pts} {C+50},{C-18} {C+30},{C-40} {C-30},{C-40}"),
                shape(color, f"ellipse {C},{C-28} 46,18 180,360")]
    if style == "mohawk":
        return [shape(color, f"polygon {C-8},{C-44} {C-14},{C-64} {C},{C-56} {C+14},{C-64} {C+8},{C-44}"),
                shape(color, f"rectangle {C-7},{C-50} {C+7},{C-40}")]
    if style == "long":
        return [shape(color, f"ellipse {C},{C-18} 54,34 180,360"),
                shape(color, f"rectangle {C-54},{C-18} {C-42},{C+30}"), shape(color, f"rectangle {C+42},{C-18} {C+54},{C+30}")]
    if style == "bun":
        return [shape(color, f"ellipse {C},{C-22} 48,26 180,360"), shape(color, f"circle {C},{C-56} {C+13},{C-56}")]
    return []


def hat(style, color):
    if style == "cap":
        return [shape(color, f"path 'M {C-R},{C-12} A {R},{R} 0 0 1 {C+R},{C-12} Z'", INK, 2),
                shape(color, f"roundrectangle {C-R-4},{C-16} {C+R+4},{C-8} 4,4", INK, 2)]
    if style == "crown":
        return [shape("#f4c430", f"polygon {C-38},{C-30} {C-40},{C-62} {C-20},{C-44} {C},{C-66} {C+20},{C-44} {C+40},{C-62} {C+38},{C-30}", INK, 2),
                shape("#e74c3c", f"circle {C},{C-42} {C+5},{C-42}")]
    if style == "helmet":
        return [shape(color, f"path 'M {C-R-3},{C+4} A {R+3},{R+3} 0 0 1 {C+R+3},{C+4} L {C+R+3},{C-6} L {C-R-3},{C-6} Z'", INK, 2),
                shape(INK, f"rectangle {C-3},{C-56} {C+3},{C-8}")]
    if style == "band":
        return [shape(color, f"rectangle {C-R},{C-30} {C+R},{C-18}"), shape(color, f"polygon {C+R-2},{C-28} {C+R+14},{C-38} {C+R+12},{C-22}")]
    if style == "tophat":
        return [shape(INK, f"rectangle {C-26},{C-92+30} {C+26},{C-30}"), shape(INK, f"roundrectangle {C-42},{C-34} {C+42},{C-26} 3,3"),
                shape(color, f"rectangle {C-26},{C-44} {C+26},{C-36}")]
    if style == "beanie":
        return [shape(color, f"path 'M {C-R},{C-14} A {R},{R} 0 0 1 {C+R},{C-14} Z'"),
                shape("white", f"roundrectangle {C-R},{C-20} {C+R},{C-8} 5,5"), shape("white", f"circle {C},{C-62} {C+9},{C-62}")]
    if style == "horns":
        return [shape("#efe6d2", f"polygon {C-34},{C-36} {C-52},{C-70} {C-20},{C-44}", INK, 2),
                shape("#efe6d2", f"polygon {C+34},{C-36} {C+52},{C-70} {C+20},{C-44}", INK, 2)]
    if style == "halo":
        return [shape("none", f"ellipse {C},{C-62} 30,8 0,360", "#f4d03f", 5)]
    return []


def profile_head(path, hair_color, style):
    """Heads drawn facing right: the eye and mouth towards +x, hair or a ponytail behind."""
    d = [shape(INK, f"circle {C+24},{C-6} {C+30},{C-6}"), shape("none", f"line {C+22},{C+22} {C+40},{C+18}", INK, 4)]
    if style == "ponytail":
        d += [shape(hair_color, f"ellipse {C-4},{C-26} 48,26 180,360"), shape(hair_color, f"polygon {C-44},{C-24} {C-72},{C+6} {C-58},{C+18} {C-36},{C-8}")]
    elif style == "cap":
        d += [shape(hair_color, f"path 'M {C-R},{C-10} A {R},{R} 0 0 1 {C+R},{C-10} Z'", INK, 2),
              shape(hair_color, f"roundrectangle {C+10},{C-16} {C+R+24},{C-8} 4,4", INK, 2)]
    else:
        d += [shape(hair_color, f"polygon {C-52},{C-10} {C-30},{C-52} {C+10},{C-56} {C+34},{C-40} {C-6},{C-30} {C-44},{C+10}")]
    convert(path, "128x128", d)


def heads():
    styles_eyes = ["dots", "big", "angry", "shades", "visor", "patch"]
    styles_mouth = ["smile", "grin", "flat", "o", ""]
    styles_hair = ["", "bowl", "spiky", "mohawk", "long", "bun"]
    styles_hat = ["", "cap", "crown", "helmet", "band", "tophat", "beanie", "horns", "halo"]
    folder = os.path.join(ROOT, "HeadIcon")
    os.makedirs(folder, exist_ok=True)
    profiles = {3: ("#2b1b10", "ponytail"), 6: ("#c0392b", "cap"), 11: ("#d9a441", "swept")}
    convert(os.path.join(folder, "head_0.png"), "128x128", eyes("dots") + mouth("smile"))
    for n in HEADS:
        path = os.path.join(folder, f"head_{n}.png")
        if n in profiles:
            profile_head(path, *profiles[n])
            continue
        k = n - 1
        e = styles_eyes[k % len(styles_eyes)]
        m = styles_mouth[(k * 2 + 1) % len(styles_mouth)]
        hs = styles_hair[(k * 5 + 2) % len(styles_hair)]
        ht = styles_hat[(k * 7) % len(styles_hat)] if k % 3 != 1 else ""
        d = hair(hs, HAIR[k % len(HAIR)]) if not ht or ht in ("band", "halo", "horns") else []
        d += hat(ht, HAT[(k * 3) % len(HAT)])
        d += eyes(e) + mouth(m)
        convert(path, "128x128", d)


# Costume colours: main, second, trim.
COSTUMES = {
    1: ("#23232b", "#b0282c", "#3c3c46"),  # ninja
    2: ("#9aa3ad", "#5d6670", "#e0b43c"),  # knight
    3: ("#4f6b3a", "#6e5532", "#2e3d22"),  # soldier
    4: ("#2459c7", "#d23232", "#f2d03b"),  # hero
    5: ("#f2efe6", "#8c2b2b", "#3a2c22"),  # pirate
    6: ("#5b2c8c", "#3c1d5e", "#f4d03f"),  # wizard
    7: ("#b3261e", "#7a1712", "#e8b931"),  # samurai
}
CAPES = {2: "#8c1f1f", 4: "#d23232", 6: "#3c1d5e", 7: "#e8b931"}

# Part canvases in pixels: width, height (about 100 px a world unit across the capsule).
SIZES = {1: (40, 112), 2: (40, 112), 3: (64, 128), 4: (64, 128), 5: (32, 116), 6: (40, 120), 7: (96, 144), 9: (32, 100)}


def part(costume, kind):
    main, second, trim = COSTUMES[costume]
    w, h = SIZES[kind]
    r = w // 2
    full = f"roundrectangle 0,0 {w-1},{h-1} {r},{r}"
    if kind == 4:  # body: a shirt over the chest, with a trim at the collar
        d = [shape(main, full), shape(trim, f"rectangle {r-6},0 {r+6},{h//3}")]
        if costume in (5, 7):
            d.append(shape(second, f"polygon 6,{h//4} {r-2},{h-20} 6,{h-16}"))
            d.append(shape(second, f"polygon {w-7},{h//4} {r+2},{h-20} {w-7},{h-16}"))
        if costume == 4:
            d.append(shape(trim, f"polygon {r},{h//3} {r-12},{h//2} {r},{h*2//3} {r+12},{h//2}"))
        return d
    if kind == 3:  # belly: the shirt's lower half and a belt
        return [shape(main, full), shape(second, f"rectangle 0,{h//2-8} {w-1},{h//2+8}"),
                shape(trim, f"rectangle {r-7},{h//2-6} {r+7},{h//2+6}")]
    if kind == 5:  # arm: a sleeve over the upper arm
        return [shape(main, full), shape(trim, f"rectangle 0,{h-22} {w-1},{h-14}")]
    if kind == 9:  # hand: a glove over the lower end
        return [shape(second if costume != 5 else main, f"roundrectangle 0,{h//2} {w-1},{h-1} {r},{r}")]
    if kind == 6:  # thigh: trousers
        return [shape(second if costume in (4, 5) else main, full)]
    if kind == 2:  # leg: trousers down to above the shoe
        return [shape(second if costume in (4, 5) else main, f"roundrectangle 0,0 {w-1},{h*2//3} {r},{r}")]
    if kind == 1:  # foot: a shoe or boot at the lower end
        colour = second if costume in (3, 4, 5) else trim if costume == 2 else INK
        return [shape(colour, f"roundrectangle 0,{h*3//5} {w-1},{h-1} {r},{r}")]
    if kind == 7:  # cloak: a cape behind the torso, only some costumes have one
        if costume not in CAPES:
            return None
        # Drawn flowing to the left, behind a fighter that faces right.
        return [shape(CAPES[costume], f"polygon 22,0 {w-15},0 {w-26},{h-1} 0,{h-1}"),
                shape(trim, f"rectangle 22,0 {w-15},8")]
    return None


def costumes():
    folder = os.path.join(ROOT, "Suit")
    os.makedirs(folder, exist_ok=True)
    for c in COSTUMES:
        for kind, (w, h) in SIZES.items():
            d = part(c, kind)
            path = os.path.join(folder, f"Suit_{c}_{kind}.png")
            if d is None:
                if os.path.exists(path):
                    os.remove(path)
                continue
            convert(path, f"{w}x{h}", d)


if __name__ == "__main__":
    heads()
    costumes()
    print("looks written under", os.path.normpath(ROOT), file=sys.stderr)
