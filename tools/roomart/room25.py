from build import *
ROOM = "25-flower-shop"

def build():
    pal = dict(floor_y=-1.0, wall_top="#fbeef0", wall="#f6e0e4", pattern="stripes", pattern_colour="#efd2d8",
               floor="#d9a080", floor_low="#c98c6c", floor_pattern="checks", floor_line="#c48466", frame="#f8e8ea",
               windows=[(-2.0, 5.0, 3.0, 2.2, "garden")])
    r = Room(ROOM, "The Flower Shop", pal, "#3A22308C", "#F29AB2", "#F6E0E4")
    wood = "#c9a678"
    r.furn("shelf", F.shelf(360, wood), -1.9, surface=1.95)
    r.furn("shelf-low", F.shelf(360, wood), -1.9, surface=0.55)
    r.furn("shelf-right", F.shelf(250, wood), 2.4, surface=1.95)
    r.furn("shelf-right-low", F.shelf(250, wood), 2.4, surface=0.55)
    r.furn("counter", F.cabinet(420, 170, "#8fb08a", top="#f6e6d0", doors=3), -1.65, surface=-1.3)
    stand = r.furn("flower-stand", F.flower_stand(230, 220, "#a87a52"), 2.75, bottom=-3.8, order=11)
    vases = [("#e87a8e", "pink"), ("#8fa8c8", "blue"), ("#f0c860", "yellow")]
    r.row([(f"vase-{k}", "vase_tall", dict(art=f"vase-{k}", type=1, s=0.68, c=c, bloom="#fff8ea" if k == "yellow" else "#f0c860")) for c, k in vases] +
          [("watering-can", "watering_can", dict(s=0.62, c="#c9a04c"))], -3.55, -0.3, bottom=1.95)
    r.row([(f"flower-bowl-{k}", "flower_bowl", dict(art=f"flower-bowl-{k}", type=2, s=0.6, c=c, bloom="#fff8ea" if k == "yellow" else "#f0c860")) for c, k in vases] +
          [("ribbon-spool-c", "ribbon_spool", dict(art="ribbon-spool-lilac", type=3, s=0.55, c="#b58ad6"))], -3.55, -0.3, bottom=0.55)
    r.row([("ribbon-spool-a", "ribbon_spool", dict(art="ribbon-spool-rose", type=3, s=0.55, c="#e87a8e")), ("ribbon-spool-b", "ribbon_spool", dict(art="ribbon-spool-sky", type=3, s=0.55, c="#8fc1de")),
           ("seed-jar", "jar", dict(s=0.55, c="#8bc06a", lid="#e87a8e"))], 1.35, 3.45, bottom=1.95)
    r.row([("seed-packet-a", "seed_packet", dict(art="seed-packet-rose", type=4, s=0.55, c="#e87a8e", pic="#f0c860")), ("seed-packet-b", "seed_packet", dict(art="seed-packet-lilac", type=4, s=0.55, c="#b58ad6", pic="#fff8ea")), ("teacup", "teacup", dict(s=0.5, c="#e87a8e"))],
          1.4, 3.45, bottom=0.55)
    r.row([("tulips", "tulip_bucket", dict(s=0.7, c="#8fa8c8")), ("mug", "mug", dict(s=0.58, c="#e87a8e")), ("fern", "leafy_plant", dict(s=0.6, anim="sway", pot="#c9a678", leaf="#6f9a5a"))],
          -3.6, -0.2, bottom=-1.3)
    top = stand["y"] + stand["h"] / 2
    tiers = [top - t * stand["scale"] / 100 for t in stand["extra"]]
    r.item("orchid", "tall_plant", 2.75, bottom=tiers[0], s=0.55, anim="sway", pot="#f6e6d0", leaf="#8bc06a", bloom="#b58ad6")
    r.item("pot-a", "pot_plant", 2.35, bottom=tiers[1], s=0.55, type=5, art="pot-red", bloom="#e8554a")
    r.item("pot-b", "pot_plant", 3.15, bottom=tiers[1], s=0.55, type=5, art="pot-white", bloom="#fff8ea")
    r.item("pot-c", "pot_plant", 1.95, bottom=tiers[2], s=0.55, type=5, art="pot-sun", bloom="#f0c860")
    r.item("bucket", "bucket", 3.5, bottom=tiers[2], s=0.5, c="#8fc1b0")
    r.item("gloves", "gloves", -4.0, bottom=-5.3, s=0.62, c="#9cc38a")
    r.item("mouse-toy", "mouse_toy", 2.2, bottom=-5.25, s=0.6)
    r.item("yarn", "yarn", 4.05, bottom=-4.1, s=0.6, c="#e87a8e")
    return r.save("The flower shop: tall vases and round bowls of flowers in the same three colours, ribbons, pots on a stepped stand.")
