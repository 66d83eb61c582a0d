# The crown bridge: a lance flyer drops in over a husk come up the trunks; the walls close, two more flyers follow,
# and the way on to the edge opens when the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 60 on
set_chara_active 61 on
wait 2s
set_chara_active 62 on
wait 1.5s
set_chara_active 63 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
