from build import *
import hero as Hh
ROOM = "25-flower-shop"

def build():
    pal = dict(floor_y=-1.0, wall_top="#fbeef0", wall="#f6e0e4", pattern="stripes", pattern_colour="#efd2d8",
               floor="#d9a080", floor_low="#c98c6c", floor_pattern="checks", floor_line="#c48466", frame="#f8e8ea",
               windows=[(2.55, 3.2, 3.0, 1.7, "garden"), (8.2, 2.6, 3.0, 2.2, "garden"), (-8.2, 2.6, 3.0, 2.2, "garden")])
    r = Room(ROOM, "The Flower Shop", pal, "#3A22308C", "#F29AB2", "#F6E0E4")
    wood = "#c9a678"
    # The shop front: the striped awning over the window, bowls of flowers on its sill.
    r.furn("awning", Hh.awning(360, 70, "#e87a8e"), 2.55, bottom=4.15, order=9)
    r.furn("sill", F.shelf(340, "#f8e8ea"), 2.55, surface=2.1)
    vases = [("#e87a8e", "pink"), ("#8fa8c8", "blue"), ("#f0c860", "yellow")]
    r.row([(f"flower-bowl-{k}", "flower_bowl", dict(art=f"flower-bowl-{k}", type=2, s=0.8, c=c, bloom="#fff8ea" if k == "yellow" else "#f0c860")) for c, k in vases],
          1.0, 4.1, bottom=2.1)
    # The stepped stand is the shop's heart: tall vases at the top, pots in the middle, tools below.
    stand = r.furn("flower-stand", F.flower_stand(330, 300, "#a87a52"), -2.6, bottom=-3.8, order=11)
    top = stand["y"] + stand["h"] / 2
    tiers = [top - t * stand["scale"] / 100 for t in stand["extra"]]
    r.row([(f"vase-{k}", "vase_tall", dict(art=f"vase-{k}", type=1, s=0.8, c=c, bloom="#fff8ea" if k == "yellow" else "#f0c860")) for c, k in vases[:2]],
          -3.5, -1.7, bottom=tiers[0])
    r.row([("pot-a", "pot_plant", dict(s=0.8, type=5, art="pot-red", bloom="#e8554a")), ("pot-b", "pot_plant", dict(s=0.8, type=5, art="pot-white", bloom="#fff8ea")),
           ("pot-c", "pot_plant", dict(s=0.8, type=5, art="pot-sun", bloom="#f0c860"))], -3.75, -1.45, bottom=tiers[1])
    r.row([("seed-jar", "jar", dict(s=0.8, c="#8bc06a", lid="#e87a8e")), ("watering-can", "watering_can", dict(s=0.8, c="#c9a04c")), ("bucket", "bucket", dict(s=0.8, c="#8fc1b0"))],
          -4.2, -1.0, bottom=tiers[2])
    r.furn("orchid-shelf", F.shelf(240, wood), -2.0, surface=1.55)
    r.row([("orchid", "tall_plant", dict(s=0.8, anim="sway", pot="#f6e6d0", leaf="#8bc06a", bloom="#b58ad6")),
           ("fern", "leafy_plant", dict(s=0.8, anim="sway", pot="#c9a678", leaf="#6f9a5a"))], -3.05, -0.95, bottom=1.55)
    r.furn("counter", F.cabinet(380, 170, "#8fb08a", top="#f6e6d0", doors=2), 2.55, surface=-1.3)
    r.row([(f"vase-{vases[2][1]}", "vase_tall", dict(art="vase-yellow", type=1, s=0.8, c=vases[2][0], bloom="#fff8ea")),
           ("ribbon-spool-a", "ribbon_spool", dict(art="ribbon-spool-rose", type=3, s=0.8, c="#e87a8e")),
           ("ribbon-spool-b", "ribbon_spool", dict(art="ribbon-spool-sky", type=3, s=0.8, c="#8fc1de")),
           ("ribbon-spool-c", "ribbon_spool", dict(art="ribbon-spool-lilac", type=3, s=0.8, c="#b58ad6"))], 0.8, 4.3, bottom=-1.3)
    r.furn("shelf-right", F.shelf(360, wood), 2.6, surface=0.35)
    r.row([("seed-packet-a", "seed_packet", dict(art="seed-packet-rose", type=4, s=0.8, c="#e87a8e", pic="#f0c860")),
           ("seed-packet-b", "seed_packet", dict(art="seed-packet-lilac", type=4, s=0.8, c="#b58ad6", pic="#fff8ea")),
           ("teacup", "teacup", dict(s=0.8, c="#e87a8e")), ("mug", "mug", dict(s=0.8, c="#e87a8e"))], 0.9, 4.3, bottom=0.35)
    r.row([("tulips", "tulip_bucket", dict(s=0.8, c="#8fa8c8")), ("gloves", "gloves", dict(s=0.8, c="#9cc38a"))], -4.35, -2.2, bottom=-5.3)
    r.item("mouse-toy", "mouse_toy", 1.9, bottom=-5.25, s=0.8)
    r.item("yarn", "yarn", 3.75, bottom=-5.3, s=0.8, c="#e87a8e")
    # Beyond the play area, for wide windows: the room goes on either side.
    r.furn("wide-awning-left", Hh.awning(360, 70, "#8fa8c8"), -8.2, bottom=4.0, order=8)
    r.furn("wide-awning-right", Hh.awning(360, 70, "#e87a8e"), 8.2, bottom=4.0, order=8)
    r.furn("wide-stand", F.flower_stand(300, 260, "#a87a52"), -6.6, bottom=-3.8, order=8)
    r.furn("wide-counter", F.cabinet(320, 170, "#8fb08a", top="#f6e6d0", doors=2), 7.0, surface=-1.4, order=8)
    return r.save("The flower shop: bowls of flowers on the sill under the awning, tall vases and pots on the stepped stand, ribbons on the counter.")
